using System.Numerics;
using Config;
using Engine;

namespace Varn;

/// <summary>
/// A hero on its cell. The battle core decides all that happens to it; the hero works out only how that looks.
/// </summary>
public partial class Hero : Actor
{
    public const int NoCell = -1;

    /// <summary>Half the side of its hit box, in world units at the map's scale 1.</summary>
    public const float HalfSize = 0.75f;

    private HeroRenderComponent? _render;
    private HeroAreaEffectComponent? areaRenderCom;

    public ConfigHeroUnit? Config { get; set; }

    public int CellId { get; private set; }

    public int StarLevel { get; set; }

    public int StrengthLevel { get; set; }

    /// <summary>The look of its weapon, which the weapon's sprite sets when it loads.</summary>
    public int weaponId { get; set; }

    /// <summary>1 while others of its kind stand both in its row and in its column.</summary>
    public int YDNCrossState { get; set; }

    /// <summary>It is the transformed form that copies any other kind.</summary>
    public bool swk_douzhanshengfou { get; set; }

    // The components are null until its first start.
    public HeroAnimationComponent? AnimComp { get; private set; }

    public HeroSkillComponent? SkillComp { get; private set; }

    public HeroDragComponent? DragComp { get; private set; }

    public WeaponRenderComponent? weaponRenderCom { get; private set; }

    public HeroHUDComponent? HeroHudComponent { get; private set; }

    public HeroLevelRenderComponent? levelRender { get; private set; }

    /// <summary>The row whose looks it has: another kind's at some soul levels, otherwise its own.</summary>
    public ConfigHeroUnit? Look => SkillHelper.GetSoulHeroId(Id, CampType) is var soul and not -1
        ? ConfigDataGroup<ConfigHeroUnit>.Instance.Get(soul)
        : Config;

    /// <summary>The world position of its cell, which is where it is drawn unless it is being dragged.</summary>
    public Vector3 CellPos => Pos.ToVector3();

    public Summoner? Summoner => BattleEntity.Current.Summoners.FindByCamp(CampType);

    /// <summary>A new hero in the battle world; null, with an error logged, for a kind without a row.</summary>
    public static Hero? Create(int id, int camp) =>
        FindRow(id) == null ? null : BattleEntity.Current.Heroes.Create(id, camp, immediatelyAdd: true);

    /// <summary>A new hero, started on a cell at its kind's strengthening level.</summary>
    public static Hero? Create(int id, int camp, int instanceId, int cellId, int starLevel)
    {
        if (Create(id, camp) is not { } hero)
            return null;

        hero.SetInstanceId(instanceId);
        hero.InitInfo(cellId, starLevel, BattleDataMgr.Instance.GetHeroStrengthLv(camp, id));
        hero.Start();
        return hero;
    }

    public void InitInfo(int cellId, int starLevel, int strengthLevel)
    {
        SetCellId(cellId);
        (StarLevel, StrengthLevel) = (starLevel, strengthLevel);
    }

    /// <summary>Puts it on a cell, with everything that follows it.</summary>
    public void SetCellId(int cellId)
    {
        _hasChangeSkin = false;
        SetCellPos(cellId);
        PlaceSprites(ViewPos);
        UpdateTransformSkinFxPosition(ViewPos);
        States.UpdateAllFxByRecorder();
        HeroChangeSkinFollowEffect(false, 0);
        if (Config == null)
            return;

        HeroTransformFollowEffect(_hasTransformSkin, Config.Id, _transformType);
        Announce(EventDefine.STR_BATTLE_HERO_CHECK_FOREVER_LINKED_LINE);
    }

    public void SetCellPos(int cellId)
    {
        ChangePos(cellId);
        CellId = FindCell(cellId)?.Index ?? NoCell;
    }

    /// <summary>Moves its position to a cell without making that its own.</summary>
    public void ChangePos(int cellId)
    {
        if (FindCell(cellId) is { } cell)
            (Pos, ViewPos) = (cell.Pos, cell.Pos.ToVector3());
    }

    /// <summary>The world position of a cell of its map; the origin for one that the map lacks.</summary>
    public Vector3 GetViewPos(int cellId) => FindCell(cellId)?.Pos.ToVector3() ?? Vector3.Zero;

    /// <summary>Where it is in the interface's coordinates.</summary>
    public Vector2 GetLocalPos() => BattleEntity.Current.ToInterface(ViewPos);

    public bool IsInRect(Vector3 point) =>
        MathF.Abs(point.X - ViewPos.X) <= HalfSize * Pos.scale &&
        MathF.Abs(point.Y - ViewPos.Y) <= HalfSize * Pos.scale;

    public void ChangeStarLevel(int starLevel)
    {
        StarLevel = starLevel;
        levelRender?.ChangeStarLevel(starLevel);
    }

    public void PlayHeroScale() => AnimComp?.PlayScale();

    /// <summary>Shows or hides its sprite and its weapon's.</summary>
    public void HideHeroSkin(bool show)
    {
        RenderComp?.SetActive(show);
        weaponRenderCom?.SetActive(show);
    }

    public void SetRenderLevelCompVisible(bool show) => _render?.SetLevelRenderVisible(show);

    /// <summary>Moves its sprite, its weapon and its area effect, but not <see cref="Actor.ViewPos"/>.</summary>
    public void PlaceSprites(Vector3 position)
    {
        RenderComp?.SetPosition(position);
        weaponRenderCom?.SetPosition(position);
        areaRenderCom?.UpdateFxPosition(position);
    }

    public override int GetAddLevel() => StarLevel;

    public override int GetPosIndex() => CellId;

    public override Vector3 GetMiddleViewPos() => CellPos + new Vector3(0, Scale * height * 0.5f, 0);

    public override void Update(float delta)
    {
        base.Update(delta);
        if (!Enable)
            return;

        UpdateMotions(delta);
        KeepFollowEffects();
        KeepLinkLine();
    }

    public override void RefreshCampState(int camp)
    {
        base.RefreshCampState(camp);
        if (camp != CampType)
            return;

        weaponRenderCom?.LoadSkin();
        weaponRenderCom?.SetActive(true);
        OnRefreshCampMap();
        weaponRenderCom?.SetScale(Scale);
        PlaceSprites(CellPos);
    }

    public override void OnPreload()
    {
        base.OnPreload();
        FindComps();
        RenderComp?.LoadSkin();
        weaponRenderCom?.LoadSkin();
    }

    public override void Clear()
    {
        base.Clear();
        ForgetLife();
        DropFollowEffects();
        StopSacrificeFX();
        CancelMotions();
        CellId = NoCell;

        // Its panels went back to their pools with the components' clearing; the next start finds it again.
        HeroHudComponent = null;
    }

    public override string ToString() =>
        $"{GetType().Name}_Camp:{CampType}_InstId:{InstanceId}_Start:{StartFrameRate}_Id:{Id},CellId:{CellId}";

    protected override void InitSkillsType()
    {
        bool isCoop = BattleDataMgr.Instance.BattleType == BattleType.PVE;
        SkillTypes = [SkillAtkType.Normal, isCoop ? SkillAtkType.PVE : SkillAtkType.PVP];
    }

    protected override void LoadConfig(int id) => Config = FindRow(id);

    protected override void PreStart()
    {
        base.PreStart();
        FindComps();
        SetLookAtPos(BattleEntity.Current.Map.CenterPos);
        height = Config?.High ?? height;
        Scale = ConfiguredScale();
        ForgetLife();
        AnnounceChange();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        AnnounceChange();
        HideFollowEffects();
        DeleteLinkLineEffect(isDeath: false);
        StopSacrificeFX();
    }

    protected override void OnRefreshCampMap()
    {
        SetCellPos(CellId);
        Scale = ConfiguredScale();
        AnimComp?.ResetAppearState();
        AnimComp?.PlayAnimation(AnimType.Idle, force: true);
    }

    private static ConfigHeroUnit? FindRow(int id) =>
        ConfigDataGroup<ConfigHeroUnit>.Instance.GetOrReport(id, "Actor");

    private Cell? FindCell(int cellId) => BattleEntity.Current.GetCampMap(CampType).GetCell(cellId);

    private float ConfiguredScale() => (Config?.Scale ?? 1f) * Pos.scale;

    private void FindComps()
    {
        SkinComp = AnimComp = GetComponent<HeroAnimationComponent>();
        RenderComp = _render = GetComponent<HeroRenderComponent>();
        SkillComp = GetComponent<HeroSkillComponent>();
        DragComp = GetComponent<HeroDragComponent>();
        weaponRenderCom = GetComponent<WeaponRenderComponent>();
        HeroHudComponent = GetComponent<HeroHUDComponent>();
        areaRenderCom = GetComponent<HeroAreaEffectComponent>();
        levelRender = GetComponent<HeroLevelRenderComponent>();
    }

    private void ForgetLife()
    {
        (YDNCrossState, swk_douzhanshengfou, _areaWarUnit) = (0, false, null);
        (_hasChangeSkin, _hasTransformSkin, _followEffectIndex) = (false, false, NoEffect);
        (layerNum, lvSkillCount, lvTotalCount) = (NoLayers, 0, 0);
        _bIsWheelLeaderAtk = true;
        lookAtHero = null;
    }

    private void AnnounceChange()
    {
        Announce(EventDefine.STR_BATTLE_HERO_CHANGE_ACTIVE);
        Announce(EventDefine.STR_BATTLE_HERO_CHECK_FOREVER_LINKED_LINE);
    }

    private void Announce(int eventId)
    {
        if (!isDispose && CampTypeState == CampState.Normal)
            EventDispatcher.Global.DispatchEvent(eventId, CampType);
    }
}
