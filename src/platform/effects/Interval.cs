using System.Text.Json;

namespace Platform.Effects;

/// <summary>A value that is drawn anew for each particle. Authored as one number or as [from, to].</summary>
public readonly record struct Interval(float From, float To)
{
    public static implicit operator Interval(float value) => new(value, value);

    public static Interval FromJson(JsonElement json) =>
        json.ValueKind == JsonValueKind.Array
            ? new Interval(json[0].GetSingle(), json[1].GetSingle())
            : json.GetSingle();

    public float Draw() => Chance.Range(From, To);
}
