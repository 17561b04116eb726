using Engine;
using Platform.Scene;

/// <summary>A scene map with a root object under which map actors are placed.</summary>
public class CustomTerrain(string url) : SceneMap(url)
{
    public static readonly int MAP_MASK_VERSION = 6;

    public readonly List<byte[]> maskDataList = [];

    private SceneObject? rootObj = new("terrain");

    public Transform? RootObjTrans => rootObj?.Transform;

    public override void Dispose()
    {
        rootObj?.Destroy();
        rootObj = null;
        base.Dispose();
    }
}
