using System.Numerics;
using System.Text.Json;
using Config;
using Engine;
using Platform.Graphics;
using Platform.Widgets;
using Varn;

namespace UI;

// What the interface can ask about the battle, and the effects that it can ask for.
public sealed partial class UIGameClient
{
    private const int NothingToPlay = 1;

    private static SummonerCollection Summoners => BattleEntity.Current.Summoners;

    public int GetBattleFrame() => BattleEntity.Instance?.FrameRate ?? 0;

    /// <summary>A camp's line-up as JSON.</summary>
    public string GetHeroInfosByCamp(bool isOwner)
    {
        Summoner? summoner = Summoners.FindByCamp(isOwner ? Battle.OwnCamp : Battle.OtherCamp);
        return JsonSerializer.Serialize(new { summoner?.HeroesTypeId, summoner?.HeroesLev, summoner?.weaponLvs });
    }

    /// <summary>The kind's present strengthening level.</summary>
    public int GetMaxStrengthLvByHeroId(int camp, int heroId) => Battle.GetHeroStrengthLv(camp, heroId);

    public List<int> GetBattleBossIdList() => Battle.bossList;

    public int GetBattleWaveI() => Battle.waveId;

    public int GetUpStarByEnergyCount() => Battle.upStarByEnergy;

    public int GetShieldCount() => Battle.shield;

    public List<int> GetMeleeCallBossList() => Battle.meleeCallBossList;

    /// <summary>The seconds between the payments of the first own talent that pays energy, or -1.</summary>
    public int IsHas317RuneAddSp()
    {
        Summoner? own = Summoners.FindByCamp(Battle.OwnCamp);
        ConfigSkillUnit? talent = own?.TalentsWithEffect(SkillEffectType.RuneLoop).FirstOrDefault().Skill;
        return talent == null ? -1 : (int)MathF.Ceiling(Milliseconds.ToSeconds(talent.TriggerParam.FirstOrDefault()));
    }

    public List<int>? GetSummerPassiveTalentIdList(int camp) => Summoners.FindByCamp(camp)?.PassiveTalentId.ToList();

    public int GetRunesInitMoneyByOwnCamp() =>
        Battle.IsClientReconnect ? 0 : Summoners.FindByCamp(Battle.OwnCamp)?.RunesInitMoney ?? 0;

    public bool GetIsBattleSimulation() => CmdSimulationPMLogger.IsRunning;

    public bool GetRoomIsAi() => Call<bool>("RoomDataMgr.getIsAi");

    public void CsAiToSendChat(int emojiId) => Call<int, object>("BattleChatDataMgr.csAiToSendChat", emojiId);

    public Sprite? GetBossIcon(int monsterId) =>
        (World.Instance?.CurrGame as BaseBattleScene)?.GetMonsterIcon(monsterId);

    /// <summary>The interface's pictures show sprites as they are.</summary>
    public Sprite? GetBossIconTexture(int monsterId) => GetBossIcon(monsterId);

    public Vector3 GetBossTimeTextLocalPos() =>
        new(BattleEntity.Current.ToInterface(BattleEntity.Current.Map.BossText?.Transform.LocalPosition ?? default), 0);

    /// <summary>Flies the stars of a camp's heroes of one kind to a place in the interface.</summary>
    /// <returns>0, or 1 when there is no such hero.</returns>
    public int PlaySuperSkillEffect(Holder holder, Holder targetHolder, int heroId, bool isSelf)
    {
        if (Summoners.FindByIdUser(Battle.SelfIdUser) is not { } own)
            return NothingToPlay;

        int camp = isSelf ? own.CampType : own.OtherCamp;
        if (!BattleEntity.Current.Heroes.FindById(camp, heroId, out List<Hero>? heroes) || heroes.Count == 0)
            return NothingToPlay;

        foreach (Hero hero in heroes)
            UIWrapEffectManager.Instance.PlaySuperPointFX(holder, targetHolder, hero, "fx_dazhao_lizi");
        return 0;
    }

    /// <param name="startPos">On the screen.</param>
    /// <param name="endPos">In the world.</param>
    public void PlayMeleeAddStarEffect(Vector3 startPos, Vector3 endPos)
    {
        int skillId = StaticConfigUtil.GetGlobalNum(GlobalKey.MeleeAddStarSkill);
        if (ConfigDataGroup<ConfigSkillUnit>.Instance.Get(skillId) is not { BallisticSpeed: var speed } ||
            Trajectory.Create(skillId, Battle.OwnCamp) is not { } star)
            return;

        int flightTime = speed == 0 ? 0 : (int)MathF.Floor(Vector3.Distance(startPos, endPos) / speed) * 10;
        star.InitInfo(flightTime, null, new FVector2(endPos), 0);
        star.StartAt(new FVector2(BattleEntity.Current.MainCamera?.ScreenToWorld(startPos) ?? default));
    }
}
