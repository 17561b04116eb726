using System.Numerics;
using Platform;
using Platform.Graphics;
using Platform.Widgets;
using Varn;

namespace Engine;

public sealed partial class BattleEntity
{
    private const int MeleeMiniCells = 25;
    private const int MeleeNormalCells = 2;

    /// <summary><see cref="GameMap"/>, for code that only runs once the map stands.</summary>
    public GameMap Map => GameMap ?? throw new InvalidOperationException("The battle has no map yet.");

    public void CreateMap(MapData mapData, string mapName, Camera? mainCamera)
    {
        MainCamera = mainCamera;
        GameMap = new GameMap(mapData, mapName);
    }

    public void CreateMeleeCells()
    {
        MapCameraScaler.Instance?.FitCameraSize();
        MeleeCells = new MeleeCells(
            Map.Map, MainCamera ?? throw new InvalidOperationException("The battle has no camera."));
        MeleeCells.InitCellCount(CellStyle.Mini, MeleeMiniCells);
        MeleeCells.InitCellCount(CellStyle.Normal, MeleeNormalCells);
        MeleeCells.SetMiniMap(Map.GetMapSprite());
        MeleeCells.CreateMiniCampMap(Map.GetCampMap(MapCamp.B).Data);
        Map.SetPointEffectEnable(MapCamp.B, false);
    }

    /// <summary>The point of the interface, whose y grows downwards, that lies over a world position.</summary>
    public Vector2 ToInterface(Vector3 position)
    {
        Vector3 pixel = MainCamera?.WorldToScreen(position) ?? default;
        return WidgetRoot.Current.ScreenToLocal(new Vector2(pixel.X, Screen.Height - pixel.Y));
    }

    /// <summary>Whether the camp is an opponent in a melee battle with a board.</summary>
    public bool IsMiniCampMap(int camp) =>
        MeleeCells != null && BattleDataMgr.Instance is { BattleType: BattleType.MELEE } data && camp != data.OwnCamp;

    /// <summary>The own camp always plays on map A; an opponent on its miniature, if it has one, or on map B.</summary>
    public CampMap GetCampMap(int camp)
    {
        if (camp == BattleDataMgr.Instance.OwnCamp)
            return Map.GetCampMap(MapCamp.A);
        return (IsMiniCampMap(camp) ? MeleeCells?.GetMiniCampMap(camp) : null) ?? Map.GetCampMap(MapCamp.B);
    }
}
