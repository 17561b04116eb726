using System.Numerics;
using Config;
using Engine;
using Platform;

namespace Varn;

/// <summary>
/// What heroes and monsters share. It holds no rules: every value it shows comes from the battle core.
/// </summary>
public abstract partial class Actor : BaseEntity
{
    private const float SectorDegrees = 45f;
    private const int Directions = 8;

    private readonly List<EntityCollection<Skill>> skills = [];
    private readonly List<SkillLaunchInfo> launchInfos = [];

    /// <summary>The sprite's height in world units at scale 1.</summary>
    public float height { get; protected set; } = 0.75f;

    public List<SkillAtkType> SkillTypes { get; set; } = [];

    /// <summary>1 to 8, clockwise from up.</summary>
    public int LookAtDir { get; set; }

    public bool IsMirrow { get; set; }

    public float Scale { get; set; }

    /// <summary>Where it is drawn, which may lag behind or stray from its grid position.</summary>
    public Vector3 ViewPos { get; set; }

    public CampState CampState { get; set; }

    /// <summary>Set by the subclass while it is built; it is also the <see cref="IAnimationComponent"/>.</summary>
    public IRenderComponent? RenderComp { get; set; }

    public ISkinComponent? SkinComp { get; set; }

    /// <summary>The level that scales its skills and buffs.</summary>
    public abstract int GetAddLevel();

    /// <summary>Where it is in the battle core's terms: a cell or a path distance.</summary>
    public virtual int GetPosIndex() => 0;

    public bool FindSkillAtkTypeIndex(SkillAtkType atkType, out int index)
    {
        index = SkillTypes.IndexOf(atkType);
        return index >= 0;
    }

    public EntityCollection<Skill>? GetSkill(SkillAtkType atkType) =>
        FindSkillAtkTypeIndex(atkType, out int index) ? skills[index] : null;

    public SkillLaunchInfo? GetLaunchInfo(SkillAtkType atkType) =>
        FindSkillAtkTypeIndex(atkType, out int index) ? launchInfos[index] : null;

    /// <summary>The camp at which a skill aims.</summary>
    public int GetAtkCampType(ConfigSkillUnit skill) => (SkillTargetType)skill.Target switch
    {
        SkillTargetType.OtherCamp => BattleDataMgr.Instance.OtherCamp,
        SkillTargetType.OwnCamp => CampType,
        _ => 0,
    };

    public void SetLookAtPos(Vector3 target)
    {
        Vector3 toTarget = target - ViewPos;
        float angle = Maths.Angle(Vector3.UnitY, toTarget);
        LookAtDir = GetDirIndexByAngle(toTarget.X < 0 ? 360f - angle : angle);
        IsMirrow = LookAtDir > LookDirection.Down;
    }

    /// <param name="angle">Degrees clockwise from up.</param>
    public virtual int GetDirIndexByAngle(float angle)
    {
        for (int direction = 2; direction <= Directions; direction++)
        {
            float from = (direction - 1.5f) * SectorDegrees;
            if (angle >= from && angle < from + SectorDegrees)
                return direction;
        }

        return LookDirection.Up;
    }

    public Vector3 GetTopViewPos() => ViewPos + new Vector3(0, Scale * height, 0);

    /// <summary>Where projectiles and hits aim.</summary>
    public virtual Vector3 GetMiddleViewPos() => ViewPos + new Vector3(0, Scale * height * 0.5f, 0);

    public override void Update(float delta)
    {
        if (CampState != CampState.Hide)
            base.Update(delta);
    }

    public override void Clear()
    {
        foreach (EntityCollection<Skill> collection in skills)
            collection.Clear();
        ClearStates();
        base.Clear();
    }

    /// <summary>Follows the melee board when it changes how a camp is shown.</summary>
    public virtual void RefreshCampState(int camp)
    {
        if (camp != CampType)
            return;

        CampState = CampTypeState;
        RenderComp?.LoadSkin();
        RenderComp?.SetActive(true);
        OnRefreshCampMap();
        RenderComp?.SetScale(Scale);
        RenderComp?.SetPosition(Pos.ToVector3());
    }

    /// <summary>Fills <see cref="SkillTypes"/>, before anything else of the actor is built.</summary>
    protected abstract void InitSkillsType();

    protected virtual void OnRefreshCampMap() { }

    protected override void OnInitial()
    {
        base.OnInitial();
        InitSkillsType();
        for (int i = 0; i < SkillTypes.Count; i++)
        {
            skills.Add(new EntityCollection<Skill>(campCount: 2, isSortInstanceId: true));
            launchInfos.Add(new SkillLaunchInfo(CreateRecorder<int>(isMulti: false)));
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        ShowStateFX(true);
        EventDispatcher.Global.Regist<int>(EventDefine.STR_BATTLE_CHANGE_CAMP_VIEW, RefreshCampState);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        ShowStateFX(false);
        EventDispatcher.Global.UnRegist<int>(EventDefine.STR_BATTLE_CHANGE_CAMP_VIEW, RefreshCampState);
    }

    protected override void PreStart()
    {
        base.PreStart();
        colorStateId = skinStateId = 0;
        Scale = Pos.scale;
        MainColor = default;
        ViewPos = Pos.ToVector3();
        States.SetOwner(this);
        IsMirrow = false;
        CampState = CampTypeState;
    }

    protected override void OnTick()
    {
        base.OnTick();
        States.Tick();
    }

    protected override void OnRollback()
    {
        foreach (EntityCollection<Skill> collection in skills)
            collection.Rollback();
        States.Rollback();
    }
}
