using System.Numerics;
using Config;
using Engine;
using static EN_BATTLE_DLL_TO_UI;

namespace Varn;

/// <summary>
/// Applies the battle core's commands of some ids to the battle model and shows them. One object serves its ids for a
/// whole battle; the other parts of this class are what several of them show in the same way.
/// </summary>
public abstract partial class BaseCmdProcesser
{
    /// <summary>A flag of a record that is set.</summary>
    protected const int On = 1;

    /// <summary>The id of the record being processed.</summary>
    public int pCmd { get; private set; }

    public ReadOnlyMemory<char> pMsg { get; private set; }

    public int FrameRate { get; private set; }

    /// <summary>A record that ends after its frame leaves the previous one's here.</summary>
    public int Camp { get; private set; }

    protected static BattleEntity Battle => BattleEntity.Current;

    protected static BattleDataMgr Data => BattleDataMgr.Instance;

    /// <summary>Null outside the scripted tutorials.</summary>
    protected static GuideBattleScene? Tutorial => World.Instance?.CurrGame as GuideBattleScene;

    protected EN_BATTLE_DLL_TO_UI Command => (EN_BATTLE_DLL_TO_UI)pCmd;

    protected bool IsOwnCamp => Camp == Data.OwnCamp;

    /// <summary>False for a melee opponent that is hidden or shown in miniature.</summary>
    protected bool IsNormalView => Data.GetCampState(Camp) == CampState.Normal;

    protected Summoner? CampSummoner => Battle.Summoners.FindByCamp(Camp);

    /// <param name="args">The values after the id. The list is reused for the next record.</param>
    public void Process(int cmd, List<int> args, ReadOnlyMemory<char> msg)
    {
        pCmd = cmd;
        if (Command == ACT_TYPE_UPLOAD_BATTLE_DATA)
        {
            OnProcessBattleLog(args, msg.ToString());
            return;
        }

        (pMsg, FrameRate) = (msg, args[Arg.Frame]);
        if (args.Count > Arg.Camp)
            Camp = args[Arg.Camp];
        if (!IsFilter())
            OnProcess(args);
    }

    /// <summary>Whether the record is dropped: guided battles do not mirror the enemy's monsters and life.</summary>
    public bool IsFilter() =>
        Data.BattleType is BattleType.GUIDE1 or BattleType.GUIDE2 or BattleType.GUIDE3 && !IsOwnCamp &&
        Command is >= ACT_TYPE_ADD_MONSTER and <= ACT_TYPE_DEL_MONSTER_BUFF or ACT_TYPE_MOD_PLAYER_HP;

    /// <summary>The camp's active hero or monster with that instance id.</summary>
    public static Actor? FindActor(ActorKind kind, int camp, int instanceId) => kind switch
    {
        ActorKind.Hero => Battle.Heroes.FindActiveEntityByInstanceId(camp, instanceId),
        ActorKind.Monster => Battle.Monsters.Find(camp, instanceId),
        _ => null,
    };

    protected static ConfigSkillUnit? FindSkill(int skillId) => ConfigDataGroup<ConfigSkillUnit>.Instance.Get(skillId);

    protected static ConfigStateUnit? FindState(int stateId) => ConfigDataGroup<ConfigStateUnit>.Instance.Get(stateId);

    /// <summary>Refuses a record that is too short, for commands with values that the client does not use.</summary>
    protected static void Require(List<int> args, int length) =>
        ArgumentOutOfRangeException.ThrowIfLessThan(args.Count, length);

    /// <summary>Plays the effect whose path is a global setting.</summary>
    protected static void PlayGlobalEffect(int key, Vector3 at, RenderLayer layer = RenderLayer.RL_Effect) =>
        BattleEffect.Play(StaticConfigUtil.GetGlobal(key), at, layer, withBackground: false);

    /// <summary>Empties the field of all but the summoners and the client's own moving traps.</summary>
    protected static void ClearField()
    {
        Battle.Heroes.Clear();
        Battle.Pitfalls.Clear();
        Battle.Monsters.Clear();
        Battle.Trajectories.Clear();
    }

    protected abstract void OnProcess(List<int> args);

    protected virtual void OnProcessBattleLog(List<int> args, string msg) { }

    protected Hero? FindHero(int instanceId) => Battle.Heroes.FindActiveEntityByInstanceId(Camp, instanceId);

    protected Hero? FindHeroOnCell(int cellId) => Battle.Heroes.FindByCellId(Camp, cellId);

    protected Monster? FindMonster(int instanceId) => Battle.Monsters.Find(Camp, instanceId);
}
