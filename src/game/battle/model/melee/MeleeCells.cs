using System.Numerics;
using Engine;
using Platform;
using Platform.Bundles;
using Platform.Graphics;
using Platform.Scene;
using UI;

namespace Varn;

/// <summary>
/// The melee board: one small cell for each opponent, on which its monsters walk in miniature. When only one opponent
/// is left, the board hides and that camp moves to the main map.
/// </summary>
public sealed partial class MeleeCells : IDisposable
{
    /// <summary>As the dead camp of <see cref="SetCellsStyle"/>: nobody.</summary>
    public const int NoCamp = -1;

    /// <summary>As a slot: none.</summary>
    private const int NoSlot = -1;

    private const string LineTemplate = "fx_UI_shengcun_line";
    private const float TallScreenExtraHeight = 2f;

    /// <summary>How far above the ground the styles' cells are laid out.</summary>
    private const float StyleRaise = 0.25f;

    private static readonly Vector2 AreaMargin = new(0.5f, 0.25f);

    private readonly SceneObject meleeGO;
    private readonly Camera camera;
    private readonly Transform areaTrans;
    private readonly Vector2 areaSize;
    private readonly Dictionary<CellStyle, StyleBlock> styleMap = new(CellStyleComparer.Instance);
    private readonly Dictionary<int, CellStyle> countMap = [];
    private readonly Dictionary<CellStyle, List<CampMap>> campMapMap = new(CellStyleComparer.Instance);

    /// <summary>The opponents by slot, as they were when the style last changed.</summary>
    private readonly List<int> campData = [];

    /// <summary>The slot of each camp of <see cref="campData"/>.</summary>
    private readonly Dictionary<int, int> campMap = [];

    private readonly Template _template;
    private readonly SceneObject? _lineRoot;
    private readonly LineRenderer? meleeLine;
    private StyleBlock? currBlock;

    /// <exception cref="InvalidDataException">The board's template is missing, or lacks a child.</exception>
    public MeleeCells(SceneObject? parent, Camera camera)
    {
        this.camera = camera;
        _template = ResourceManager.Instance.SyncLoadModel(typeof(MapBuilding), nameof(MeleeCells)) as Template
            ?? throw new InvalidDataException("The melee board's template is missing.");
        meleeGO = _template.Instantiate(parent?.Transform);
        Transform root = meleeGO.Transform;
        (root.Position, root.LocalScale, root.Rotation) = (Vector3.Zero, Vector3.One, Quaternion.Identity);
        EnergyPoint = new FVector2(Child(root, "EnergyPoint").LocalPosition);
        BossEnergyPoint = new FVector2(Child(root, "BossEnergyPoint").LocalPosition);

        areaTrans = Child(root, "AreaSprite");
        areaSize = FitArea(areaTrans) - AreaMargin;
        foreach (CellStyle style in Enum.GetValues<CellStyle>())
        {
            if (root.Find(style.ToString()) is not { } view)
                continue;

            view.LocalPosition = areaTrans.LocalPosition + new Vector3(0, StyleRaise, 0);
            styleMap[style] = new StyleBlock(view, CellSizeOf(style));
        }

        _lineRoot = EffectTemplates.Load(LineTemplate)?.Instantiate(BattleEntity.Current.GameMap?.Map.Transform);
        meleeLine = _lineRoot?.Transform.Find(LineTemplate)?.SceneObject.Get<LineRenderer>();
        _lineRoot?.SetActive(false);
    }

    public CellStyle CurrStyle { get; private set; }

    /// <summary>Where the target line and the own camp's sendings start.</summary>
    public FVector2 EnergyPoint { get; }

    public FVector2 BossEnergyPoint { get; }

    /// <summary>Lays out a style's cells, and has it shown whenever that many camps are alive.</summary>
    public void InitCellCount(CellStyle style, int count)
    {
        styleMap.GetValueOrDefault(style)?.CreateBlockCells(
            count - 1, areaSize, parent => _template.InstantiateBranch($"{style}/Cell", parent));
        countMap[count] = style;
    }

    public void SetMiniMap(Sprite? sprite)
    {
        foreach (ItemCell cell in MiniatureBlocks().SelectMany(block => block.Value.cells))
            cell.spriteRenderer?.Sprite = sprite;
    }

    public void CreateMiniCampMap(CampData data)
    {
        foreach ((CellStyle style, StyleBlock block) in MiniatureBlocks())
        {
            campMapMap[style] = [.. block.cells.Select(cell => cell.spriteRenderer?.Transform ?? cell.tran)
                .Select(picture => new CampMap(data, picture.Position, picture.LocalScale.X, null))];
        }
    }

    /// <summary>The camp's slot, or -1.</summary>
    public int FindCampIndex(int camp) => campMap.GetValueOrDefault(camp, NoSlot);

    public CampMap? GetMiniCampMap(int camp) => MiniMapOf(CurrStyle, FindCampIndex(camp));

    /// <summary>The world position of the camp's cell; the origin when it has none.</summary>
    public Vector3 GetPosition(int camp) => CellOf(camp)?.tran.Position ?? Vector3.Zero;

    public void SetCellHp(int camp, int life) => CellOf(camp)?.SetHp(life);

    /// <param name="kind">1 when the own camp has knocked it out.</param>
    public void SetKoState(int camp, int kind, int rank) => CellOf(camp)?.SetKoState(kind == 1, rank);

    public void RefreshActiveNum() => currBlock?.RefreshActiveNum();

    /// <summary>Shows how far the camp's front monster has come.</summary>
    public void SetFirstMonsterDist(int camp, int distance)
    {
        if (GetMiniCampMap(camp) is { TotalDist: > 0 and var length })
            CellOf(camp)?.SetProgress(distance, length);
    }

    public void Dispose()
    {
        foreach (CampMap map in campMapMap.Values.SelectMany(maps => maps))
            map.Dispose();
        meleeGO.Destroy();
        _lineRoot?.Destroy();
    }

    private static Transform Child(Transform parent, string name) =>
        parent.Find(name)
        ?? throw new InvalidDataException($"The melee board's \"{parent.SceneObject}\" has no \"{name}\".");

    private static Vector2 CellSizeOf(CellStyle style) => style switch
    {
        CellStyle.Hide1 => new Vector2(1.45f, 0.8f),
        CellStyle.Hide2 => new Vector2(3.05f, 1.24f),
        CellStyle.Mini => new Vector2(1.9f, 1.3f),
        CellStyle.HDMini => new Vector2(4.7f, 3.2f),
        _ => Vector2.One,
    };

    /// <summary>Stretches the board's ground up to the top of the screen.</summary>
    private Vector2 FitArea(Transform area)
    {
        Vector3 corner = camera.ScreenToWorld(new Vector3(Screen.Width, Screen.Height, 0));
        var size = new Vector2(2 * corner.X, corner.Y - area.LocalPosition.Y);
        float extra = UIGameClient.Instance.CheckAdapter() ? TallScreenExtraHeight : 0;
        area.SceneObject.Get<SpriteRenderer>()?.Size = size + new Vector2(0, extra);
        return size;
    }

    private IEnumerable<KeyValuePair<CellStyle, StyleBlock>> MiniatureBlocks() =>
        styleMap.Where(block => block.Key is CellStyle.Mini or CellStyle.HDMini);

    private CampMap? MiniMapOf(CellStyle style, int slot) =>
        campMapMap.GetValueOrDefault(style)?.ElementAtOrDefault(slot);

    private ItemCell? CellOf(int camp) => currBlock?.cells.ElementAtOrDefault(FindCampIndex(camp));
}
