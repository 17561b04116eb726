using System.Collections;
using System.Numerics;
using Engine;
using Platform.Scene;
using UI;

namespace Varn;

/// <summary>
/// Plays the boss show: a stand-in boss falls from the sky and swallows the camp's monsters until the real one comes.
/// </summary>
public class BOSSCreator : IMonsterCreator
{
    /// <summary>A stand-in's instance id is this plus its camp, above all ids of the battle core.</summary>
    private const int TempInstanceId = 100000000;

    private const int TempHp = 100;
    private const float FallSeconds = 0.15f;
    private const float LandingSeconds = 0.5f;

    /// <summary>World units per second.</summary>
    private const float FlightSpeed = 3f;

    private const int LongestFlightMilliseconds = 2100;

    private readonly Dictionary<int, Monster> tempDict = [];
    private readonly Dictionary<int, List<Monster>> _toBossFxMonsterDict = [];
    private readonly Dictionary<int, Routine?> _shows = [];

    protected int bossId { get; private set; }

    public void SetBossId(int id) => bossId = id;

    public virtual void SetBossGenerateTime(int time) => UIHelper.CallLuaFunc(UIHelper.CmdShowBossGenerateTime, time);

    public virtual void Rollback() { }

    public virtual void OnDeleteMonster(Monster monster) { }

    public virtual Monster? CreateMonster(int configId, int campType, int appendHp, int hpRatio, int spRatio) => null;

    public void TickCreate() { }

    public void CreateTempBossShowEffect(int camp)
    {
        StopShow(camp);
        _shows[camp] = BattleRoutines.Start(Show(camp));
    }

    /// <summary>Clears the show away when the real boss arrives.</summary>
    public void RemoveAllTempBossToShowEffect(int camp)
    {
        StopShow(camp);
        BattleRoutines.Start(ClearReconncetMonster(camp));
    }

    public Monster? CreateTempBoss(int camp)
    {
        if (Monster.Create(bossId, camp) is not { } boss)
            return null;

        boss.SetInstanceId(camp + TempInstanceId);
        boss.InitInfo(0, TempHp, 0);
        boss.Start();
        boss.SetMoveDist(1);
        boss.DropFromClouds();
        return boss;
    }

    /// <summary>A sprite and the background of its property row; a path of another form plays nothing.</summary>
    public void PlayBossAppearEffect(Monster entity)
    {
        string? path = StaticConfigUtil.GetGlobal(GlobalKey.BossAppearEffect);
        Vector3 at = entity.Pos.ToVector3();
        FxManager.Instance.CreatePlay(path, at);
        if (path != null && FxManager.Instance.GetFxProperty(path)?.Background is { Length: > 0 } background)
            FxManager.Instance.CreatePlay(background, at, layer: RenderLayer.RL_BkgEffect);
    }

    /// <summary>Turns the camp's marked monsters into wisps that fly into the boss.</summary>
    public void PlayMonsterEffect(int camp, Monster entity)
    {
        // TakeMarked empties the camp's entry, so a later StopShow does not recycle these monsters
        // a second time.
        foreach (Monster monster in TakeMarked(camp))
        {
            monster.PlayMonsterDeathToBossFX();
            BattleEntity.Current.Monsters.Recycle(monster, immediatelyRemove: false);
            float distance = Vector3.Distance(monster.Pos.ToVector3(), entity.Pos.ToVector3());
            // Flight time grows with distance up to a cap: 1.5 units take 500 ms, and anything
            // beyond 6.3 units takes 2100 ms.
            int time = Math.Min(LongestFlightMilliseconds, (int)MathF.Round(distance / FlightSpeed * Milliseconds.PerSecond));
            CreateTrajectory(monster.Pos, time, new FVector2(entity.GetTopViewPos()), camp);
        }
    }

    public void CreateTrajectory(FVector2 curPos, int time, FVector2 endPos, int camp)
    {
        if (Trajectory.Create(StaticConfigUtil.GetGlobalNum(GlobalKey.BossProjectileSkill), camp) is not { } wisp)
            return;

        wisp.InitInfo(time, null, endPos, wisp.Config.DelayTime);
        wisp.StartAt(curPos);
    }

    /// <summary>
    /// FindAll builds a new list, so callers can clear or recycle the monsters without changing the
    /// list they are walking. A camp without entities gives an empty list.
    /// </summary>
    private static List<Monster> SmallFry(int camp) =>
        BattleEntity.Current.Monsters.GetEntities(camp)
            ?.FindAll(monster => monster is { Enable: true, IsBoss: false }) ?? [];

    private static IEnumerator ClearReconncetMonster(int camp)
    {
        // The monsters are collected after the wait, so those that joined the camp during that
        // frame are cleared too.
        yield return Wait.NextFrame;
        SmallFry(camp).ForEach(monster => monster.Clear());
    }

    private IEnumerator Show(int camp)
    {
        List<Monster> swallowed = SmallFry(camp);
        if (CreateTempBoss(camp) is not { } boss)
            yield break;

        // Marks and dictionary entries are set before the first wait, so StopShow can undo the
        // show at whichever wait it is interrupted.
        swallowed.ForEach(monster => monster.toBossFxMonster = true);
        _toBossFxMonsterDict[camp] = swallowed;
        tempDict[camp] = boss;
        yield return Wait.RealSeconds(FallSeconds);
        PlayBossAppearEffect(boss);
        if (boss.IsOwnCamp)
            MapCameraScaler.Instance?.ShakeMapCamera(bossEff: true);

        yield return Wait.RealSeconds(LandingSeconds);
        boss.ShowMonsterHp();
        PlayMonsterEffect(camp, boss);
    }

    /// <summary>
    /// Stops the routine first, so it cannot resume and use a recycled boss. Each entry is removed
    /// as it is read, which makes a repeated call harmless.
    /// </summary>
    private void StopShow(int camp)
    {
        if (_shows.Remove(camp, out Routine? show))
            show?.Stop();

        // The stand-in's object may have gone through the pool and be another monster by now.
        MonsterCollection monsters = BattleEntity.Current.Monsters;
        if (tempDict.Remove(camp, out Monster? boss) && boss.Enable && boss.InstanceId == camp + TempInstanceId)
            monsters.Recycle(boss, immediatelyRemove: false);
        foreach (Monster monster in TakeMarked(camp))
            monsters.Recycle(monster, immediatelyRemove: false);
    }

    /// <summary>
    /// Hands the list over once and drops monsters that were disabled or lost their mark since the
    /// show began, as they may have died meanwhile.
    /// </summary>
    private List<Monster> TakeMarked(int camp) =>
        _toBossFxMonsterDict.Remove(camp, out List<Monster>? marked)
            ? marked.FindAll(monster => monster is { Enable: true, toBossFxMonster: true })
            : [];
}
