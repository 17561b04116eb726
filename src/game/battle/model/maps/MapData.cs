using System.Text.Json;

namespace Varn;

/// <summary>A terrain file: the geometry of both camps.</summary>
public class MapData
{
    private static readonly JsonSerializerOptions Format =
        new() { IncludeFields = true, RespectNullableAnnotations = true };

    public string? mapName;
    public int row;
    public int column;
    public MVector2 mapPos;
    public CampData campA = new();
    public CampData campB = new();

    /// <exception cref="JsonException">The text is not a terrain.</exception>
    public static MapData Parse(ReadOnlySpan<byte> json)
    {
        if (json.StartsWith("\uFEFF"u8))
            json = json["\uFEFF"u8.Length..];
        return JsonSerializer.Deserialize<MapData>(json, Format) ?? throw new JsonException("The terrain is null.");
    }
}
