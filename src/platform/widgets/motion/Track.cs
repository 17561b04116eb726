/*
 * Sets a number from the keys around a given time: the nearest key's value outside their span, an
 * eased blend between two keys inside it.
 */
using System.Numerics;

namespace Platform.Widgets;

/// <summary>The course of one number in a transition.</summary>
/// <param name="keys">Seconds and value, in order of time.</param>
internal sealed class Track(Action<float> set, Vector2[] keys, Ease ease)
{
    private const float Overshoot = 1.7f;

    public float Duration => keys[^1].X;

    public void ShowAt(float seconds)
    {
        int next = 0;
        // Passing equal times means that the later of two simultaneous keys wins and the division
        // below never has a zero span.
        while (next < keys.Length && keys[next].X <= seconds)
            next++;

        if (next == 0 || next == keys.Length)
        {
            set(keys[Math.Max(next - 1, 0)].Y);
            return;
        }

        (Vector2 from, Vector2 to) = (keys[next - 1], keys[next]);
        set(float.Lerp(from.Y, to.Y, Eased((seconds - from.X) / (to.X - from.X))));
    }

    /// <summary>
    /// Back passes its goal on the way: t = 0.5 gives 1.0875, t = 1 gives 1.
    /// </summary>
    private float Eased(float t) => ease switch
    {
        Ease.In => t * t,
        Ease.Out => t * (2 - t),
        Ease.InOut => t * t * (3 - 2 * t),
        Ease.Back => 1 + (t - 1) * (t - 1) * ((Overshoot + 1) * (t - 1) + Overshoot),
        _ => t,
    };
}
