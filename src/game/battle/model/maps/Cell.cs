using Engine;

namespace Varn;

/// <summary>A place for one hero.</summary>
/// <param name="Pos">Where the hero stands.</param>
/// <param name="orgPos">Where position buffs and their stack counts are shown.</param>
public sealed record Cell(int Index, FVector2 Pos, FVector2 orgPos)
{
    public bool Visible { get; set; }
}
