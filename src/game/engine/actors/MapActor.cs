using Engine;
using Platform.Bundles;

/// <summary>A game actor whose scene object belongs to the current world's terrain, when there is one.</summary>
public class MapActor : GameActor
{
    public override void CreateNewGameObject(Template template) =>
        SetGameObject(Instantiate(template, (World.Instance?.Map as CustomTerrain)?.RootObjTrans));
}
