namespace Engine;

/// <summary>The oscillators of a rotation, in degrees.</summary>
public struct FROscillator
{
    public FFOscillator pitch;
    public FFOscillator yaw;
    public FFOscillator roll;
}
