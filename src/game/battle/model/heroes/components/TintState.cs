namespace Varn;

/// <summary>A hero's part in a drag, which sets the colour in which it pulses.</summary>
public enum TintState
{
    Normal,
    Candidate,
    UnderDragged,
    Dragged,
}
