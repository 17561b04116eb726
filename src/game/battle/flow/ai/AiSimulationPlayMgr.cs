using System.Collections;
using Config;
using Engine;
using Platform;
using Platform.Scene;
using UI;
using Util;

namespace Varn;

/// <summary>
/// Makes a computer opponent seem human: by rules from the tables it chats, hesitates or gives up. It does not play.
/// </summary>
public class AiSimulationPlayMgr : TSingleton<AiSimulationPlayMgr>
{
    // The values of a rule's ActionPick.
    private const int AllInOrder = 1;
    private const int OneAtRandom = 2;

    /// <summary>A rule's Change is its chance out of this many.</summary>
    private const int ChangeScale = 100;

    private readonly Dictionary<int, int> evtTriggerDict = [];
    private List<ConfigAIpersonificationUnit> _aIpersonificationUnits = [];
    private Routine? gestureRoutine;

    /// <summary>The milliseconds of quiet after a rule's gestures.</summary>
    private int cd;

    /// <summary>The same in seconds, fractions kept.</summary>
    private float wait;

    public bool isAiPlay { get; private set; }

    /// <summary>True while a rule's gestures and the quiet after them last.</summary>
    public bool noTrigger { get; private set; }

    /// <summary>Draws a personality for this battle. A human opponent gets none.</summary>
    public void StartAi()
    {
        bool isComputer = UIGameClient.Instance.GetRoomIsAi();
        _aIpersonificationUnits = isComputer ? DrawRules((int)BattleDataMgr.Instance.BattleType) : [];
        noTrigger = false;
        evtTriggerDict.Clear();
        SetIsAi(true);
    }

    public void SetIsAi(bool on)
    {
        isAiPlay = on;
        if (!on)
            return;

        cd = Utils.GetInt(StaticConfigUtil.GetClientConfig(ClientKey.AiRuleCooldown));
        wait = Milliseconds.ToSeconds(cd);
    }

    /// <summary>Tries every rule on one command of the battle core, or on one emoji of the player.</summary>
    /// <param name="args">The command's arguments, from its logic frame on.</param>
    public void SetCmdOpt(int cmd, List<int>? args, int emojiId)
    {
        if (!isAiPlay || noTrigger || BattleDataMgr.Instance.BattleType == BattleType.MELEE)
            return;

        var happening = new AiTrigger(cmd, args, emojiId);
        foreach (ConfigAIpersonificationUnit rule in _aIpersonificationUnits)
        {
            int attempts = evtTriggerDict.GetValueOrDefault(rule.Id);
            if (attempts >= rule.EventNum || !happening.Matches(rule.Event))
                continue;

            evtTriggerDict[rule.Id] = attempts + 1;
            if (Chance.Range(0, ChangeScale) > rule.Change)
                continue;

            noTrigger = true;
            gestureRoutine?.Stop();
            gestureRoutine = BattleRoutines.Start(PlayGestures(rule));
        }
    }

    public override void Dispose()
    {
        base.Dispose();
        gestureRoutine?.Stop();
    }

    private static List<ConfigAIpersonificationUnit> DrawRules(int warType)
    {
        ConfigAIpersonProUnit[] groups =
            [.. ConfigDataGroup<ConfigAIpersonProUnit>.Instance.Rows.Where(row => row.WarType == warType)];
        int drawn = RandomUtil.ProbabilityRandomNumber([.. groups.Select(row => row.Weight)]);
        if (drawn < 0)
            return [];

        return ConfigDataGroup<ConfigAIpersonificationUnit>.Instance.Rows
            .Where(row => row.Group == groups[drawn].Group && row.WarType == warType)
            .ToList();
    }

    private static ActionStruct[] ChooseGestures(ConfigAIpersonificationUnit rule)
    {
        ActionStruct[] gestures = Array.FindAll<ActionStruct>(
            [
                new(rule.Id, rule.Delay1, (ActionType)rule.AiAction1, rule.Params1),
                new(rule.Id, rule.Delay2, (ActionType)rule.AiAction2, rule.Params2),
                new(rule.Id, rule.Delay3, (ActionType)rule.AiAction3, rule.Params3),
            ],
            gesture => gesture.aiAction > 0);
        return rule.ActionPick switch
        {
            AllInOrder => gestures,
            OneAtRandom when gestures.Length > 0 => [AnyOf(gestures)],
            _ => [],
        };
    }

    private static T AnyOf<T>(IList<T> choices) => choices[Chance.Range(0, choices.Count)];

    private static void Perform(ActionStruct gesture)
    {
        int camp = BattleDataMgr.Instance.OtherCamp;
        if (gesture.aiAction == ActionType.surrender)
            UIGameClient.Instance.SendAiRetreat(camp, gesture.id);
        else if (gesture is { aiAction: ActionType.sendEmoji, actionParams.Count: > 0 })
            UIGameClient.Instance.CsAiToSendChat(AnyOf(gesture.actionParams));
        else if (gesture is { aiAction: ActionType.delay, actionParams.Count: > 0 })
            UIGameClient.Instance.SendAiUndo(camp, gesture.id, AnyOf(gesture.actionParams));
    }

    private IEnumerator PlayGestures(ConfigAIpersonificationUnit rule)
    {
        foreach (ActionStruct gesture in ChooseGestures(rule))
        {
            // Whole seconds only.
            yield return Wait.Seconds(gesture.delay * BattleEntity.Current.TickIntervalTime / Milliseconds.PerSecond);
            Perform(gesture);
        }

        yield return Wait.Seconds(wait);
        noTrigger = false;
    }
}
