namespace Engine;

/// <summary>The oscillators of a position, in world units along the view's own axes.</summary>
public struct FVOscillator
{
    public FFOscillator x;
    public FFOscillator y;
    public FFOscillator z;
}
