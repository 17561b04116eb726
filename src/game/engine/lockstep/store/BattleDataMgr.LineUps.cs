using Engine;
using WebGL.GameMsg;

public sealed partial class BattleDataMgr
{
    /// <summary>One record per player. The answer to the token empties it before the line-ups arrive again.</summary>
    public List<MsgHero.HEROINFO> HeroesInfo { get; set; } = [];

    /// <summary>Each player's camp followed by the hero ids, all joined by commas.</summary>
    public string StartLogStr => string.Join(',', HeroesInfo.SelectMany(
        player => player.heroInfos.Select(hero => (long)hero.HeroTypeId).Prepend(player.Camp)));

    /// <summary>Adds the players, finds the own one among them and tells the battle core its camp.</summary>
    public void SetBattleData(List<MsgHero.HEROINFO> heroesInfo, int randomSeed)
    {
        RandomSeed = randomSeed;
        HeroesInfo.AddRange(heroesInfo);
        if (heroesInfo.FindLast(player => player.IduserPs == selfPsUser) is { } own)
            (SelfIdUser, OwnCamp) = ((int)own.Iduser, (int)own.Camp);
        Harnel.MainLogic_SetClientCamp(OwnCamp);
    }

    /// <summary>The user id of the camp's player; 0 when it has none.</summary>
    public uint GetIdUser(int camp) => HeroesInfo.Find(player => player.Camp == camp)?.Iduser ?? 0;
}
