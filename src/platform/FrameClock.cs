/*
 * Runtime.Step calls Advance before the rest of the frame's work, so that work shares one set of
 * times.
 */
namespace Platform;

/// <summary>The sums of the time steps that a runtime was given.</summary>
internal sealed class FrameClock
{
    public float Scale { get; set; } = 1f;

    public int FrameCount { get; private set; }

    public float Delta { get; private set; }

    public float UnscaledDelta { get; private set; }

    public double Elapsed { get; private set; }

    public double UnscaledElapsed { get; private set; }

    public void Advance(float seconds)
    {
        FrameCount++;
        UnscaledDelta = seconds;
        // At a Scale of 0.5, a 0.02 second step adds 0.01 to Elapsed.
        Delta = seconds * Scale;
        UnscaledElapsed += UnscaledDelta;
        Elapsed += Delta;
    }
}
