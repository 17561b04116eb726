using System.Numerics;
using Engine;
using Platform;
using Platform.Graphics;
using Platform.Scene;

namespace Varn;

/// <summary>
/// One camp's cells and monster path. It turns the battle core's cell indexes and path distances into places.
/// </summary>
public sealed partial class CampMap : IDisposable
{
    // The row nearest the opponent is drawn a little raised; these are in grid units.
    private const int NearRowHeroLift = 110;
    private const int NearRowBuffLift = 120;
    private const int CellsInRow = 5;
    private const int FirstCellOfLastRow = 10;
    private const float MaskSize = 1.82f;

    private readonly Dictionary<int, Cell> cells = [];
    private readonly Dictionary<int, SceneObject> mapMaskDict = [];
    private readonly List<UIWrapEffect> _listUiWarUiWrapEffects = [];
    private readonly Vector3 offsetPos;
    private readonly float scale;
    private readonly SceneObject? campBg;

    /// <param name="campBg">The background of the own camp's map; other maps have none.</param>
    public CampMap(CampData? data, Vector3 offset, float scale, SceneObject? campBg)
    {
        if (data == null)
            return;

        (Data, offsetPos, this.scale, this.campBg) = (data, offset, scale, campBg);
        CreateCells();
        CalcWayStep();
        _rotation = BattleRoutines.Host?.StartRoutine(UpdatePosBuffStateEffect());
    }

    public CampData Data { get; private set; } = new();

    /// <summary>Whether this map's camp has been knocked out.</summary>
    public bool IsKill { get; private set; }

    public FVector2 SuperPoint => Place(Data.superPoint);

    public FVector2 CenterPoint => Place(Data.centerPoint);

    /// <summary>The angles that turn the up direction as far as the line between two points leans from it.</summary>
    public static Vector3 GetPlaneAngle(Vector3 from, Vector3 to) => new(0, 0, Maths.Angle(to - from, Vector3.UnitY));

    public FVector2 NewFVector2(int x, int y) => new(x, y, offsetPos, scale);

    public Cell? GetCell(int index) => cells.GetValueOrDefault(index);

    /// <summary>Darkens every cell but the listed ones.</summary>
    public void SetCellMask(ICollection<int>? unmasked)
    {
        foreach ((int index, SceneObject mask) in mapMaskDict)
            mask.SetActive(unmasked?.Contains(index) != true);
    }

    public void ClearCellMask() => SetCellMask(mapMaskDict.Keys);

    public void AddUIWrapEffect(UIWrapEffect effect) => _listUiWarUiWrapEffects.Add(effect);

    /// <summary>Hides the map's effects when its camp is knocked out.</summary>
    public void ClearUIWarpEffect()
    {
        foreach (UIWrapEffect effect in _listUiWarUiWrapEffects)
            effect.Enable = false;
        IsKill = true;
    }

    public void Dispose()
    {
        Data = new CampData();
        cells.Clear();
        wayStepDist.Clear();
        lstCachedBuff.Clear();
        posBuffIdDict.Clear();
        posBuffIndexDict.Clear();
        _rotation?.Stop();
    }

    private FVector2 Place(MVector2 point, int lift = 0) => NewFVector2(point.x, point.y + lift);

    private void CreateCells()
    {
        SpriteRenderer? maskLook = campBg?.Transform.Find("Mask")?.SceneObject.Get<SpriteRenderer>();
        for (int i = 0; i < Data.cells.Count; i++)
        {
            // The opponent's rows are drawn the other way round.
            bool inLastRow = i >= FirstCellOfLastRow;
            bool liftBuffs = campBg != null ? inLastRow : i < CellsInRow;
            MVector2 point = Data.cells[i];
            FVector2 stand = Place(point, inLastRow ? NearRowHeroLift : 0);
            cells[i] = new Cell(i, stand, Place(point, liftBuffs ? NearRowBuffLift : 0));
            if (maskLook != null)
                mapMaskDict[i] = CreateMask(maskLook, cells[i].Pos.ToVector3());
        }
    }

    private SceneObject CreateMask(SpriteRenderer look, Vector3 position)
    {
        var mask = new SceneObject("Mask", active: false) { Layer = look.SceneObject.Layer };
        mask.Add(new SpriteRenderer
        {
            Sprite = look.Sprite,
            Color = look.Color,
            Blend = look.Blend,
            SortingOrder = look.SortingOrder,
            Size = new Vector2(MaskSize),
        });
        mask.Transform.Position = position;
        mask.Transform.SetParent(campBg?.Transform);
        return mask;
    }
}
