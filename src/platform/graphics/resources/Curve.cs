using System.Text.Json;

namespace Platform.Graphics;

/// <summary>
/// A value over time, through keys joined by cubic pieces and level before the first and after the last.
/// </summary>
public sealed class Curve(params IEnumerable<Curve.Key> keys)
{
    private readonly Key[] _keys = [.. keys.OrderBy(key => key.Time)];

    /// <summary>
    /// A point of a curve. Where a slope is left out, the curve heads straight for the neighbouring key.
    /// </summary>
    public readonly record struct Key(float Time, float Value, float? InSlope = null, float? OutSlope = null);

    public IReadOnlyList<Key> Keys => _keys;

    /// <summary>The time of the last key, in seconds; 0 without keys.</summary>
    public float Duration => _keys.Length == 0 ? 0 : _keys[^1].Time;

    /// <summary>Reads an array of keys, each [time, value] or [time, value, in slope, out slope].</summary>
    public static Curve FromJson(JsonElement json) => new(json.EnumerateArray().Select(ReadKey));

    public float Evaluate(float time)
    {
        if (_keys.Length == 0)
            return 0;
        if (time <= _keys[0].Time)
            return _keys[0].Value;

        for (int i = 1; i < _keys.Length; i++)
        {
            if (time < _keys[i].Time)
                return Between(_keys[i - 1], _keys[i], time);
        }
        return _keys[^1].Value;
    }

    private static Key ReadKey(JsonElement key) => key.Deserialize<float[]>() switch
    {
        [float time, float value] => new Key(time, value),
        [float time, float value, float inSlope, float outSlope] => new Key(time, value, inSlope, outSlope),
        _ => throw new InvalidDataException($"{key.GetRawText()} is no key of a curve."),
    };

    private static float Between(Key from, Key to, float time)
    {
        float span = to.Time - from.Time;
        float rise = to.Value - from.Value;
        float leaving = from.OutSlope * span ?? rise;
        float arriving = to.InSlope * span ?? rise;
        float t = (time - from.Time) / span;
        return from.Value + t * rise + t * (1 - t) * ((1 - t) * (leaving - rise) - t * (arriving - rise));
    }
}
