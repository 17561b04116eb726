using Platform;
using Platform.Diagnostics;
using Platform.Scene;

/// <summary>Draws the layout of a map with two camps.</summary>
public sealed class MapGridGizmos : CampGizmos
{
    public Transform? campB => Transform.Find("CampB");

    public override void Describe(Sketch sketch)
    {
        DescribeCamp(sketch, campA, Color.Green);
        DescribeCamp(sketch, campB, Color.Red);
    }
}
