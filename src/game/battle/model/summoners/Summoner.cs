/*
 * Mirrors a player's life, energy, purchases and melee result, and passes them on to the Lua
 * interface, the melee board and the screen effects. The setters drop an unchanged value, store a
 * new one and then refresh, because the refresh methods read the stored properties. Most of this
 * output is for the own camp, while life is reported for both sides with a flag. Life and Energy
 * must be filled in before Start, which sends them out without resetting them.
 */
using System.Numerics;
using Config;
using Engine;
using Platform;
using UI;

namespace Varn;

/// <summary>
/// One camp's player. The battle core owns its values; the setters tell the interface when they change.
/// </summary>
public partial class Summoner : BaseEntity
{
    private const float AlertSeconds = 1f;

    // How the melee board marks a camp that is out.
    private const int KnockedOutByUs = 1;
    private const int KnockedOutByOther = 2;

    private static readonly Vector3 EnergyTextOffset = new(0f, 0.5f, 0f);
    private static readonly Vector3 EnergyIconOffset = new(0.1f, -0.03f, 0f);

    /// <summary>
    /// Null until OnInitial adds the component, so RefreshEnergy must not run for the own camp
    /// before that.
    /// </summary>
    public SummonerSkillComponent SkillComp { get; private set; } = null!;

    public int IdUser { get; private set; }

    public int Life { get; private set; }

    public int Energy { get; private set; }

    public int RunesInitMoney { get; set; }

    /// <summary>How many heroes it has bought, which sets the price of the next.</summary>
    public int BuyHeroCount { get; private set; }

    /// <summary>Its place in a melee; 0 while it is still in.</summary>
    public int Ranking { get; private set; }

    public int KillerCamp { get; private set; }

    public int KillMonsterEnergy { get; private set; }

    public int playEnergy { get; private set; }

    public override void Start()
    {
        base.Start();
        // Reset before RefreshEnergy, which derives the price shown from BuyHeroCount.
        BuyHeroCount = Ranking = KillMonsterEnergy = 0;
        RefreshHeroes();
        RefreshEnergy();
        UIHelper.CallLuaFunc(UIHelper.CmdShowBattleLife, Life, IsOwnCamp);
    }

    public void RefreshHeroes() =>
        UIHelper.CallLuaFunc(UIHelper.CmdBattleHeros, HeroesTypeId, InitiativeTalentId, IsOwnCamp);

    public void RefreshEnergy()
    {
        if (!IsOwnCamp)
            return;

        // Both messages carry Energy, so the hero price and the talent costs are refreshed
        // together.
        RefreshPrice();
        UIHelper.CallLuaFunc(UIHelper.CmdRefreshLaunchTalentEnergy, Energy, SkillComp.TalentsCost);
    }

    public void SetEnergy(int value)
    {
        // Clamping before the comparison makes -5 at an energy of 0 count as no change.
        value = Math.Max(value, 0);
        if (value == Energy)
            return;

        Energy = value;
        RefreshEnergy();
    }

    public void SetLife(int value)
    {
        value = Math.Max(value, 0);
        if (value == Life)
            return;

        // This has to compare with the old Life, so it comes before the assignment. Only a loss in
        // the own camp shakes the camera and shows the alert; a gain just updates the number.
        if (value < Life && IsOwnCamp && BattleEntity.Current.IsPlayRender)
        {
            MapCameraScaler.Instance?.ShakeMapCamera(false);
            PostProcessChain.Instance.AddPostProcess(PostProcess.BloodAlert, AlertSeconds);
        }

        Life = value;
        UIHelper.CallLuaFunc(UIHelper.CmdShowBattleLife, Life, IsOwnCamp);
        BattleEntity.Instance?.MeleeCells?.SetCellHp(CampType, Life);
    }

    public void SetKillMonsterEnergy(int value)
    {
        if (value == KillMonsterEnergy)
            return;

        KillMonsterEnergy = value;
        RefreshKillMonsterEnergy();
    }

    public void RefreshKillMonsterEnergy()
    {
        int phaseId = BattleDataMgr.Instance.CurrPhase;
        // Without a row for the current phase there is no PopTrigger to show as the goal, so
        // nothing is sent.
        if (IsOwnCamp && ConfigDataGroup<ConfigSurvivalModePhasesUnit>.Instance.Get(phaseId) is { } phase)
            UIHelper.CallLuaFunc(UIHelper.CmdMeleeMonsterEnergy, KillMonsterEnergy, phase.PopTrigger);
    }

    public void SetPlayEnergy(int value)
    {
        if (value == playEnergy)
            return;

        playEnergy = value;
        if (IsOwnCamp)
            UIHelper.CallLuaFunc(UIHelper.CmdInPlayEnergy, playEnergy);
    }

    public void SetBuyHeroCount(int value)
    {
        if (value == BuyHeroCount)
            return;

        BuyHeroCount = value;
        if (IsOwnCamp)
            RefreshPrice();
    }

    /// <summary>Knocks this camp out of a melee.</summary>
    /// <param name="num">The killer's reward.</param>
    /// <param name="killNum">How many camps the killer has knocked out.</param>
    public void SetRanking(int value, int killerCamp, int num, int killNum)
    {
        // This guard also protects AliveCount: reporting the same place twice must not count the
        // camp out twice.
        if (value == Ranking)
            return;

        BattleEntity world = BattleEntity.Current;
        (Ranking, KillerCamp) = (value, killerCamp);
        // Lower the count before SetCellsStyle below, which is given the number of camps still in.
        world.Summoners.AliveCount--;

        bool byUs = killerCamp == BattleDataMgr.Instance.OwnCamp;
        world.MeleeCells?.SetKoState(CampType, byUs ? KnockedOutByUs : KnockedOutByOther, Ranking);
        world.MeleeCells?.RefreshActiveNum();
        // When the own camp is out, the board still gets its mark and count, but neither the new
        // cell style nor a kill message.
        if (IsOwnCamp)
            return;

        world.MeleeCells?.SetCellsStyle(world.Summoners.AliveCount, CampType);
        if (byUs)
            UIHelper.CallLuaFunc(UIHelper.CmdMeleeKill, CampType, $"+{num}", killNum);
    }

    protected override void OnInitial()
    {
        base.OnInitial();
        // Start reads this component's TalentsCost through RefreshEnergy, so it has to be added
        // earlier, here.
        SkillComp = AddComponent<SummonerSkillComponent>();
    }

    /// <summary>Floats an amount of energy up from the own cell that has produced it.</summary>
    public void PlayEnergyHUD(int value, int cellIndex)
    {
        BattleEntity world = BattleEntity.Current;
        // Other camps have returned by the first test, so map A is looked up for the own camp
        // alone. An index without a cell shows nothing.
        if (!IsOwnCamp || !world.IsPlayRender || world.Map.GetCampMap(MapCamp.A).GetCell(cellIndex) is not { } cell)
            return;

        HUDText text = HUDTextCanvas.Instance.CreateHUD();
        text.Text = $"Energy{value}";
        text.Position = cell.Pos.ToVector3() + EnergyTextOffset;
        text.Color = Color.White;
        text.PlayMove("move").PlayScale("scale").PlayAlpha("alpha");

        HUDImage icon = HUDImageCanvas.Instance.CreateHUD();
        icon.Skin = "spBg";
        // The icon has no animation of its own: it copies the text's place and alpha at each
        // update.
        text.OnUpdateEvent += _ =>
        {
            icon.Position = text.Position + EnergyIconOffset;
            icon.Alpha = text.Alpha;
        };
        // The icon is a separate HUD object and would stay on screen if it were not destroyed when
        // the text finishes.
        text.OnFinishedEvent += () => HUDImageCanvas.Instance.DestroyHUD(icon);
    }

    /// <summary>
    /// The price is that of the next hero: after 2 purchases it asks for the cost of number 3.
    /// </summary>
    private void RefreshPrice() => UIHelper.CallLuaFunc(
        UIHelper.CmdRefreshBuyHeroEnergy, Energy, StaticConfigUtil.GetCostEnergy(BuyHeroCount + 1));
}
