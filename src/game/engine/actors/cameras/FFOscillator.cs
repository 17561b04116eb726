using Platform;

namespace Engine;

/// <summary>A sine wave. Its phase, in radians, is kept by whoever plays it.</summary>
public struct FFOscillator(float amp, float fre, InitOffsetType ift)
{
    public float amplitude = amp;

    /// <summary>Cycles per second.</summary>
    public float frequency = fre;

    public InitOffsetType initOffsetType = ift;

    public static float GetInitialOffset(ref FFOscillator osc) =>
        osc.initOffsetType == InitOffsetType.RANDOM ? Chance.Range(0f, MathF.Tau) : 0;

    /// <summary>Advances the phase and gives the wave's value there. Without amplitude it stands still.</summary>
    public static float UpdateOffset(ref FFOscillator osc, ref float curOffset, float deltaTime)
    {
        if (osc.amplitude == 0)
            return 0;

        curOffset += osc.frequency * deltaTime * 2 * MathF.PI;
        return osc.amplitude * MathF.Sin(curOffset);
    }
}
