using Config;
using Engine;

namespace Varn;

/// <summary>A skill that lies on a camp's path. The battle core decides what it does to monsters.</summary>
public partial class Pitfall : BaseEntity
{
    private int atkCampType;

    public PitfallRenderComponent RenderComp { get; private set; } = null!;

    public ConfigSkillUnit SkillConfig { get; private set; } = new();

    /// <summary>Its path distance.</summary>
    public int Dist { get; private set; }

    /// <summary>The map of the attacked camp; null until it starts.</summary>
    public CampMap? CampMap { get; private set; }

    public void InitInfo(ConfigSkillUnit skillConfig, int atkDist, int atkCampType) =>
        (SkillConfig, Dist, this.atkCampType) = (skillConfig, atkDist, atkCampType);

    /// <summary>Moves it; the view follows smoothly.</summary>
    public void SetDist(int value)
    {
        Dist = value;
        RenderComp.isSmooth = true;
    }

    /// <summary>Takes its place on the map that now shows the attacked camp.</summary>
    public void RefreshCampMap()
    {
        CampMap = BattleEntity.Current.GetCampMap(atkCampType);
        CampMap.GetOffsetPoint(Dist, out FVector2 position);
        Pos = position;
    }

    protected override void OnInitial()
    {
        base.OnInitial();
        RenderComp = AddComponent<PitfallRenderComponent>();
    }

    protected override void PreStart()
    {
        base.PreStart();
        RefreshCampMap();
    }

    protected override void OnDisable() { }
}
