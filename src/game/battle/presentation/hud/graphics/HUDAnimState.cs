namespace Engine;

/// <summary>Where a floating text is in its animation.</summary>
public enum HUDAnimState
{
    Idle = 0,
    Play = 1,
    Finished = 2,
}
