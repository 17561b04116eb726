using System.Text.Json;

/// <summary>A request to share something.</summary>
public sealed class U8ShareModel
{
    public string? title { get; set; }

    public string? content { get; set; }

    public string? thumbData { get; set; }

    public string? typeData { get; set; }

    public int type { get; set; }

    public U8ShareTarget target { get; set; }

    /// <summary>The request as the JSON text that the SDK takes.</summary>
    public string toDictionary() => JsonSerializer.Serialize(new
    {
        target = U8ShareTargetParser.ToText(target),
        data = new { title, content, thumbData, typeData, type },
    });
}
