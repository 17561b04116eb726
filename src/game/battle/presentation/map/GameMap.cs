using Platform.Graphics;
using Platform.Scene;

namespace Varn;

// TODO
public class GameMap(MapData mapData, string mapName)
{
    public SceneObject Map { get; } = new(mapName);

    public Sprite? GetMapSprite() => null;

    public CampMap GetCampMap(MapCamp mapCamp) => new(mapData.campA, default, 1, null);

    public void SetPointEffectEnable(MapCamp mapCamp, bool enable) { }

    public void SetGrayMaskEnable(bool enable) { }

    public void Dispose() { }
}
