using Platform.Scene;

namespace Varn;

/// <summary>A place on a hero's object for values that a developer wants to watch.</summary>
public sealed class HeroDebugInfo : Behaviour
{
    public string AnimationName { get; set; } = "";

    public int CellId { get; set; }

    public int LookDirection { get; set; }

    public bool IsMirrored { get; set; }

    public bool IsLeader { get; set; }

    public float Duration { get; set; }
}
