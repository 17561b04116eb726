using Config;
using Engine;

namespace Varn;

/// <summary>
/// An enemy on a camp's path. It keeps what the battle core tells it, and shows that through its components.
/// </summary>
public partial class Monster : Actor
{
    /// <summary>The mode of a move command that puts the monster there at once.</summary>
    private const int JumpMode = 3;

    private readonly MonsterRenderComponent _render;
    private readonly MonsterHUDComponent hudComp;
    private readonly MonsterSmoothComponent smoothComp;
    private readonly FallIn _fall = new();

    public Monster()
    {
        RenderComp = _render = AddComponent<MonsterRenderComponent>();
        SkinComp = AnimComp = AddComponent<MonsterAnimationComponent>();
        smoothComp = AddComponent<MonsterSmoothComponent>();
        hudComp = AddComponent<MonsterHUDComponent>();
    }

    public ConfigMonsterUnit Config { get; private set; } = new();

    public MonsterType Type => (MonsterType)Config.Type;

    public bool IsBoss => Type == MonsterType.Boss;

    public MonsterAnimationComponent AnimComp { get; }

    public MonsterSKillComponent? SkillComp => GetComponent<MonsterSKillComponent>();

    public string? Atlas { get; private set; }

    public string? Skin { get; private set; }

    /// <summary>Path units per second.</summary>
    public int Speed { get; private set; }

    /// <summary>Its path distance.</summary>
    public int offsetDist { get; private set; }

    public int MoveDist => offsetDist;

    /// <summary>The path segment that it is on; negative beyond the end.</summary>
    public int MovePointIndex { get; private set; }

    /// <summary>Null until it is given a distance.</summary>
    public CampMap? CampMap { get; private set; }

    public int SmoothDirIndex { get; set; }

    /// <summary>The hit points of a full bar.</summary>
    public int DefaultHp { get; private set; }

    public int Hp { get; private set; }

    /// <summary>The energy that it is worth.</summary>
    public int sp { get; private set; }

    /// <summary>It is about to fly into an appearing boss, so the battle core's deletion leaves it alone.</summary>
    public bool toBossFxMonster { get; set; }

    public bool IsDropFromClouds => _fall.IsFalling;

    /// <summary>A new monster in the battle world; null, with an error logged, for an id without a row.</summary>
    public static Monster? Create(int id, int camp) =>
        FindRow(id) == null ? null : BattleEntity.Current.Monsters.Create(id, camp, immediatelyAdd: true);

    public void InitInfo(int sp, int hp, int dist)
    {
        this.sp = sp;
        DefaultHp = Hp = hp;
        SetMoveDist(dist);
    }

    public void SetMoveDist(int dist)
    {
        CampMap = BattleEntity.Current.GetCampMap(CampType);
        offsetDist = dist;
        MovePointIndex = CampMap.GetOffsetPoint(dist, out FVector2 point);
        if (MovePointIndex < 0)
            CampMap.GetOffsetPoint(CampMap.TotalDist, out point);
        Pos = point;
    }

    public void SetMoveDist(int dist, int immediately)
    {
        if (dist == offsetDist)
            return;

        SetMoveDist(dist);
        smoothComp.bMoveToEndPos = immediately == JumpMode;
    }

    public void SetHp(int value) => Hp = value;

    public void AddHp(int addVal) => Hp += addVal;

    public void CalcScale()
    {
        float bossFactor = IsBoss ? StaticConfigUtil.GetGlobalNum(GlobalKey.BossScale) * MathEX.RateFraction : 1f;
        Scale = bossFactor * Config.Scale * Pos.scale;
    }

    public bool AddState(
        ConfigSkillUnit skillConfig, ConfigStateUnit stateConfig, SkillAtkType skillAtkType, int addLevel) => false;

    public override int GetAddLevel() => 0;

    public override int GetPosIndex() => offsetDist;

    public override int GetDirIndexByAngle(float angle) => angle switch
    {
        >= 45 and < 135 => LookDirection.Right,
        >= 135 and < 225 => LookDirection.Down,
        >= 225 and < 315 => LookDirection.Left,
        _ => LookDirection.Up,
    };

    public override void Update(float delta)
    {
        base.Update(delta);
        _fall.Update(this, delta);
    }

    public override void Clear()
    {
        base.Clear();
        if (!Enable)
            _fall.Cancel();
    }

    public override void OnPreload() => _render.LoadSkin();

    protected override void InitSkillsType() => SkillTypes = [SkillAtkType.Normal, SkillAtkType.Addition];

    protected override void LoadConfig(int id)
    {
        Config = FindRow(id) ?? Config;
        if (FxManager.ParsePath(Config.Skin, out string? atlas, out string? skin))
            (Atlas, Skin) = (atlas, skin);
    }

    protected override void PreStart()
    {
        base.PreStart();
        (Speed, height, toBossFxMonster) = (Config.Speed, Config.High, false);
        CalcScale();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        smoothComp.bMoveToEndPos = false;
    }

    protected override void OnRollback()
    {
        base.OnRollback();
        if (_render.Scale != Scale)
            _render.SetScale(Scale);
    }

    protected override void OnRefreshCampMap()
    {
        SetMoveDist(offsetDist);
        CalcScale();
        smoothComp.ResetSmooth();
        AnimComp.PlayAnimation(AnimType.Run, focus: true);
    }

    private static ConfigMonsterUnit? FindRow(int id) =>
        ConfigDataGroup<ConfigMonsterUnit>.Instance.GetOrReport(id, "Monster");
}
