using Platform;
using Platform.Diagnostics;

/// <summary>Draws the layout of a map with one camp.</summary>
public sealed class BossMapGridGizmos : CampGizmos
{
    public override void Describe(Sketch sketch) => DescribeCamp(sketch, campA, Color.Green);
}
