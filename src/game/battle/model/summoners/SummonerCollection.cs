using Engine;
using WebGL.GameMsg;

namespace Varn;

/// <summary>One summoner for each player of the battle.</summary>
public class SummonerCollection(int campCount, bool isSortInstanceId)
    : EntityCollection<Summoner>(campCount, isSortInstanceId)
{
    private bool isInit;

    /// <summary>The camps that have not been knocked out.</summary>
    public int AliveCount { get; set; }

    /// <summary>The players' summoners, in the order of the line-ups.</summary>
    private IEnumerable<Summoner> InPlayerOrder =>
        BattleDataMgr.Instance.HeroesInfo.Select(player => FindByCamp((int)player.Camp)).OfType<Summoner>();

    /// <summary>Creates and starts the summoners, once per battle.</summary>
    public void InitSummoners()
    {
        if (isInit)
            return;

        isInit = true;
        BattleDataMgr battle = BattleDataMgr.Instance;
        foreach (MsgHero.HEROINFO player in battle.HeroesInfo)
        {
            int camp = (int)player.Camp;
            AliveCount++;
            Summoner summoner = Create(camp, camp, immediatelyAdd: true);
            summoner.InitInfo(player);
            bool hidden = battle.BattleType == BattleType.MELEE && camp != battle.OwnCamp;
            battle.SetCampState(camp, hidden ? CampState.Hide : CampState.Normal);
            summoner.Start();
        }
    }

    public void StartSummonersSkill()
    {
        foreach (Summoner summoner in InPlayerOrder)
            summoner.SkillComp.StartCd();
    }

    public Summoner? FindByCamp(int campType) => GetEntities(campType) is [var first, ..] ? first : null;

    public Summoner? FindByIdUser(int idUser) =>
        Enumerable.Range(0, CampCount).Select(FindByCamp).FirstOrDefault(summoner => summoner?.IdUser == idUser);

    /// <summary>Replaces the contents of both lists with the opponents that are still in.</summary>
    public void GetOtherAliveCamps(List<Summoner> summoners, List<int> camps)
    {
        summoners.Clear();
        camps.Clear();
        summoners.AddRange(InPlayerOrder.Where(summoner => summoner is { IsOwnCamp: false, Ranking: 0 }));
        camps.AddRange(summoners.Select(summoner => summoner.CampType));
    }

    protected override void OnInit()
    {
        base.OnInit();
        isInit = false;
    }

    protected override void OnDispose()
    {
        base.OnDispose();
        isInit = false;
    }
}
