using System.Collections;
using System.Globalization;
using System.Reflection;
using Engine;
using Platform;
using Platform.Scene;
using UI;
using static EN_BATTLE_DLL_TO_UI;

namespace Varn;

/// <summary>
/// Hands each record of the battle core's command text to its processor. There is one for each battle. Every monster
/// has a record in every frame, so records are read in place, as slices of the text.
/// </summary>
public sealed class LogicCmdHandler
{
    private const int UsualArgumentCount = 18;
    private const float SimulationTimeScale = 10f;
    private const float SecondsBetweenSimulations = 3f;

    /// <summary>
    /// A day of battle. Every frame up to the clock is run at once, so a damaged one would hang the game.
    /// </summary>
    private const int LastPlausibleFrame = 864_000;

    /// <summary>The commands that come too often to be of use in the log of a batch simulation.</summary>
    private static readonly HashSet<EN_BATTLE_DLL_TO_UI> LeftOutOfSimulationLog =
    [
        ACT_TYPE_ADD_HERO_BUFF, ACT_TYPE_DEL_HERO_BUFF, ACT_TYPE_HERO_TRANSFORM, ACT_TYPE_HERO_SKILL_COUNT,
        ACT_TYPE_DEL_MONSTER, ACT_TYPE_MOD_MONSTER_DIST, ACT_TYPE_ADD_MONSTER_BUFF, ACT_TYPE_DEL_MONSTER_BUFF,
        ACT_TYPE_START_APPEAR_BOSS, ACT_TYPE_SKILL_SELECT_ACTOR, ACT_TYPE_SKILL_ADD_PITFALL,
        ACT_TYPE_SKILL_DELETE_PITFALL, ACT_TYPE_SKILL_BATTLE_POS_ADD_BUFF, ACT_TYPE_ENTER_PITFALL,

        // Two ids that no command of this client has.
        (EN_BATTLE_DLL_TO_UI)63, (EN_BATTLE_DLL_TO_UI)65,
    ];

    private readonly Dictionary<int, BaseCmdProcesser> processers = [];
    private readonly List<int> args = new(UsualArgumentCount);
    private readonly List<ReadOnlyMemory<char>> allMsg = [];
    private IWaitable? _waitFor3Seconds;

    /// <exception cref="ArgumentException">Two processors are marked with the same command.</exception>
    public LogicCmdHandler()
    {
        foreach (Type type in typeof(BaseCmdProcesser).Assembly.GetTypes())
        {
            if (!type.IsSubclassOf(typeof(BaseCmdProcesser)) || type.IsAbstract)
                continue;

            var processer = (BaseCmdProcesser)Activator.CreateInstance(type)!;
            foreach (LogicCmdAttribute mark in type.GetCustomAttributes<LogicCmdAttribute>(inherit: false))
                processers.Add((int)mark.cmd, processer);
        }
    }

    /// <summary>After a pause, has Lua start the next battle of a batch simulation, or ends the batch.</summary>
    public IEnumerator StartNextPMBattle()
    {
        _waitFor3Seconds = Wait.Seconds(SecondsBetweenSimulations);
        yield return _waitFor3Seconds;
        if (CmdSimulationPMLogger.pmBattleCount > 1)
            UIHelper.CallLuaFunc(UIHelper.CmdContinueNextPMBattle, --CmdSimulationPMLogger.pmBattleCount);
        else
            CmdSimulationPMLogger.EndSimulationBattle();
    }

    /// <summary>Applies records separated by "#". One that fails is logged, and the rest still apply.</summary>
    public void ProcessCmd(string text)
    {
        allMsg.Clear();
        foreach (Range range in text.AsSpan().Split('#'))
            allMsg.Add(text.AsMemory(range));

        BattleEntity? battle = BattleEntity.Instance;
        foreach (ReadOnlyMemory<char> record in allMsg)
        {
            // Lua may have left the battle from inside the previous record.
            if (battle != null && battle != BattleEntity.Instance)
                return;

            try
            {
                if (!record.IsEmpty)
                    ProcessCmdOne(record);
            }
            catch (Exception exception)
            {
                Log.Error($"The battle command \"{record}\" failed: {exception}");
            }
        }
    }

    public void ProcessCmdOne(ReadOnlyMemory<char> record)
    {
        CmdLogger.Push(record.Span);
        ParseParams(record.Span, out int cmd);
        if (UIGameClient.Instance.GetIsBattleSimulation())
            Simulate(cmd, record.Span);
        TellAi(cmd);

        if (cmd == (int)ACT_TYPE_FRAME_NUM)
            SetClock(args[Arg.Frame]);
        else if (processers.TryGetValue(cmd, out BaseCmdProcesser? processer))
            processer.Process(cmd, args, record);
    }

    /// <summary>Reads the arguments. A piece that is no integer is logged and left out; a bad id is 0.</summary>
    public void ParseParams(ReadOnlySpan<char> record, out int cmd)
    {
        args.Clear();
        cmd = 0;
        foreach (Range piece in record.Split(','))
        {
            if (!int.TryParse(record[piece], NumberStyles.Integer, CultureInfo.InvariantCulture, out int value))
                Log.Error($"解析出错了data:{record}");
            else if (piece.Start.Value == 0)
                cmd = value;
            else
                args.Add(value);
        }
    }

    private static void SetClock(int frame)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(frame);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(frame, LastPlausibleFrame);
        BattleEntity.Instance?.SetCorrectFrameRate(frame);
    }

    private void Simulate(int cmd, ReadOnlySpan<char> record)
    {
        Time.Scale = SimulationTimeScale;
        if (!LeftOutOfSimulationLog.Contains((EN_BATTLE_DLL_TO_UI)cmd))
            CmdSimulationPMLogger.Push(record);

        // It outlives this battle, so it is not one of the battle's routines.
        if (cmd == (int)ACT_TYPE_END)
            EngineLauncher.Instance?.StartRoutine(StartNextPMBattle());
    }

    /// <summary>A computer opponent sees the first frame, then every second one unless it is reacting.</summary>
    private void TellAi(int cmd)
    {
        AiSimulationPlayMgr ai = AiSimulationPlayMgr.Instance;
        if (ai.isAiPlay && args is [var frame, ..] && (frame == 1 || (frame % 2 == 0 && !ai.noTrigger)))
            ai.SetCmdOpt(cmd, args, 0);
    }
}
