/*
 * Builds the battle map's scene from a template and gives access to its parts by path. The
 * constructor takes the grid size and centre from the map data, instantiates the template, makes
 * one CampMap per camp and then removes or hides parts according to the kind of battle. Later
 * calls search the scene again through Find, so an optional part that is absent makes them do
 * nothing or return null. Dispose ends both camps and destroys the scene object.
 */
using System.Numerics;
using Engine;
using Platform.Bundles;
using Platform.Graphics;
using Platform.Scene;

namespace Varn;

/// <summary>The view of the battle map: its scene objects and the geometry of its two camps.</summary>
public sealed class GameMap : IDisposable
{
    private const string BackgroundPath = "CampBg";
    private const string BossPath = "CampBg/boss";
    private const string BossImagePath = "CampBg/boss/ImgBoss";
    private const string BossTextPath = "CampBg/boss/TextBoss";
    private const string GrayMaskPath = "CampBg/Mask";
    private const string CampBMaskPath = "CampB/CampBMask";

    private readonly CampMap campMapA;
    private readonly CampMap campMapB;

    /// <exception cref="InvalidDataException">The template is missing, or has no "CampBg".</exception>
    public GameMap(MapData mapData, string mapName)
    {
        Row = mapData.row;
        Column = mapData.column;
        CenterPos = new FVector2(mapData.mapPos.x, mapData.mapPos.y).ToVector3();
        // Must be set before the lines below, because Find searches under Map.
        Map = Instantiate(mapName);

        campMapA = new CampMap(mapData.campA, Vector3.Zero, 1, Find(BackgroundPath));
        campMapB = new CampMap(mapData.campB, Vector3.Zero, 1, null);
        // The text is looked up only when the boss image exists, so a map without that image
        // leaves both properties null.
        if (Find(BossImagePath) is { } bossImage)
        {
            BossImg = bossImage.Get<SpriteRenderer>();
            BossText = Find(BossTextPath)?.Get<TextRenderer>();
        }

        Remove(GrayMaskPath);
        // A guide battle hides the boss node but keeps the camp B mask; a boss battle keeps both;
        // other battles lose only the mask.
        if (World.Instance?.CurrGame is GuideBattleScene)
            ShowBossInfo(false);
        else if (BattleDataMgr.Instance.BattleType != BattleType.BOSS)
            Remove(CampBMaskPath);
    }

    public int Row { get; }

    public int Column { get; }

    /// <summary>The cells of one camp.</summary>
    public int TotalCellCount => Row * Column;

    public Vector3 CenterPos { get; }

    public SceneObject Map { get; }

    public SpriteRenderer? BossImg { get; }

    public TextRenderer? BossText { get; }

    public void ShowBossInfo(bool isShow) => Find(BossPath)?.SetActive(isShow);

    /// <summary>Has no visible effect: the grey mask is removed when the map is built.</summary>
    public void SetGrayMaskEnable(bool enable)
    {
    }

    public Sprite? GetMapSprite() => Find(BackgroundPath)?.Get<SpriteRenderer>()?.Sprite;

    public CampMap GetCampMap(MapCamp mapCamp) => mapCamp == MapCamp.A ? campMapA : campMapB;

    public void SetPointEffectEnable(MapCamp mapCamp, bool enable)
    {
        // Switches the camp's direct children and leaves its root alone. A camp B mask that was
        // kept is one of these children, so it is switched too.
        foreach (Transform effect in Find(mapCamp == MapCamp.B ? "CampB" : "CampA")?.Transform.Children ?? [])
            effect.SceneObject.SetActive(enable);
    }

    /// <summary>
    /// GetOrAdd reuses a shake component that is still attached, so repeated calls do not stack
    /// several.
    /// </summary>
    public void ShakeMap() => Find(BackgroundPath)?.GetOrAdd<ShakeCamera>();

    public void Dispose()
    {
        campMapA.Dispose();
        campMapB.Dispose();
        Map.Destroy();
    }

    private static SceneObject Instantiate(string mapName)
    {
        // The prototype is checked before anything is instantiated, so a failure throws without
        // leaving a stray object in the scene.
        if (GameInstance.Instance.ResourceManager.SyncLoadModel(typeof(MapBuilding), mapName) is not Template template
            || template.Prototype.Transform.Find(BackgroundPath) == null)
            throw new InvalidDataException($"The map \"{mapName}\" is missing or has no \"{BackgroundPath}\".");

        SceneObject map = template.Instantiate();
        map.Transform.Position = Vector3.Zero;
        map.Transform.LocalScale = Vector3.One;
        return map;
    }

    private SceneObject? Find(string path) => Map.Transform.Find(path)?.SceneObject;

    private void Remove(string path)
    {
        SceneObject? child = Find(path);
        // Deactivating first hides the child at once, whenever the destruction takes effect.
        child?.SetActive(false);
        child?.Destroy();
    }
}
