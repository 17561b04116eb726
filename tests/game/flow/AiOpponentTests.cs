/*
 * Checks how AiSimulationPlayMgr lets a computer opponent react like a person, by rules read from
 * config rows. SetCmdOpt passes it a command or an emoji; a rule whose conditions, chance and
 * remaining turns allow it then plays up to three delayed gestures. Rows have to be set before the
 * battle starts, or be followed by StartAi, because the rule list is built there. The outcome is
 * read from noTrigger, which is true while a fired rule is still at work, from the chat kept in
 * Lua and from the messages sent under id 1010.
 */
using Config;
using Varn;
using WebGL.GameMsg;
using static GameTests.Flow.FlowRig;

namespace GameTests.Flow;

public sealed class AiOpponentTests : IDisposable
{
    /// <summary>
    /// The kinds of gesture that a rule row names in its AiAction columns.
    /// </summary>
    private const int Emoji = 1, Surrender = 2, Hesitate = 3;

    private readonly FlowRig _rig = new();

    public AiOpponentTests()
    {
        Game.RunLua("againstComputer = true");
        Game.AddRows(new ConfigBaseUnit { Id = 20004, Value = "1500" });
        // For war type 1 the row with group 9 has no weight, so the draw can only give group 1 and
        // the tests do not depend on chance.
        Game.SetRows<ConfigAIpersonProUnit>(
            new() { Id = 1, WarType = 1, Group = 9, Weight = 0 },
            new() { Id = 2, WarType = 1, Group = 1, Weight = 5 },
            new() { Id = 3, WarType = 1000, Group = 1, Weight = 5 });
    }

    private static AiSimulationPlayMgr Ai => AiSimulationPlayMgr.Instance;

    private TestGame Game => _rig.Game;

    private string Chat => Game.Lua<string>("table.concat(chat, ' ')")!;

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// Conditions are read as pairs of a kind and a number, and one pair that fails stops the rule:
    /// [5, 2, 10, 6] rests because of its second pair. A lone number at the end, as in [5, 2, 10,
    /// 5, 14], is ignored.
    /// </summary>
    [Fact]
    public void A_rule_fires_when_all_its_conditions_hold()
    {
        // The computer has 2 monsters, the first 85 % along, and 1 hero; the player has 1 at half way, and 2 heroes.
        (int[] Conditions, int Command, int[]? Arguments, int Emoji, bool Fires)[] cases =
        [
            ([], 50, [2], 0, true), ([14, 0], 50, [2], 0, false),
            ([1, 0], 50, [1], 0, true), ([1, 0], 50, [2], 0, false), ([1, 0], 0, null, 1, false),
            ([2, 200], 24, [2], 0, true), ([2, 100], 24, [2], 0, false), ([2, 200], 23, [2], 0, false),
            ([3, 600], 24, [2], 0, true), ([3, 200], 24, [2], 0, false), ([4, 200], 24, [2], 0, true),
            ([5, 2], 50, [2], 0, true), ([5, 3], 50, [2], 0, false), ([6, 1], 50, [2], 0, true),
            ([6, 2], 50, [2], 0, false), ([7, 3], 50, [2], 0, true), ([7, 4], 50, [2], 0, false),
            ([8, 1], 62, [2, 0, 1], 0, true), ([8, 1], 62, [2, 1, 1], 0, false), ([8, 1], 61, [2, 0, 1], 0, false),
            ([9, 2], 62, [2, 1, 2], 0, true), ([9, 2], 62, [2, 1, 1], 0, false), ([9, 2], 62, [2], 0, false),
            ([10, 5], 50, [2], 0, true), ([10, 6], 50, [2], 0, false),
            ([11, 1], 6, [2], 0, true), ([11, 2], 6, [2], 0, false), ([12, 2], 1, [2], 0, true),
            ([12, 2], 7, [2], 0, false),
            ([13, 7], 0, null, 7, true), ([13, 0], 0, null, 7, true), ([13, 5], 0, null, 7, false),
            ([13, 0], 50, [2], 0, false),
            ([5, 2, 10, 6], 50, [2], 0, false), ([5, 2, 10, 5, 14], 50, [2], 0, true),
        ];
        // A rule that the table shows not to fire keeps the opponent still while the field is
        // being set up.
        Game.SetRows(Rule(1, [14, 0]));
        _rig.Play();
        _rig.RunTo(6);
        _rig.Spawn(0, 1, World.GetCampMap(0).TotalDist * 85 / 100);
        _rig.Spawn(0, 2);
        _rig.Spawn(OwnCamp, 3, World.GetCampMap(OwnCamp).TotalDist / 2);
        _rig.Place(0, 2001, [1]);
        _rig.Place(OwnCamp, 2001, [1, 2]);

        Assert.All(cases, each =>
        {
            Game.SetRows(Rule(1, each.Conditions));
            // Has to follow SetRows: it takes up the new rule with its turn unused and ends what
            // the case before had set off.
            Ai.StartAi();
            Ai.SetCmdOpt(each.Command, each.Arguments?.ToList(), each.Emoji);
            Assert.Equal(each.Fires, Ai.noTrigger);
        });
    }

    /// <summary>
    /// Delays are tenths of a second cut to whole seconds. Here 25 means 2 seconds, 5 means none,
    /// so the second gesture goes out together with the first, and 10 means one more second.
    /// </summary>
    [Fact]
    public void Gestures_come_in_order_after_whole_seconds_and_then_the_opponent_keeps_quiet()
    {
        ConfigAIpersonificationUnit rule = Rule(8, [13, 0], times: 2);
        (rule.Delay1, rule.Delay2, rule.AiAction2, rule.Delay3, rule.AiAction3) = (25, 5, Hesitate, 10, Surrender);
        rule.Params2.Add(44);
        Game.SetRows(rule);
        _rig.Play();
        _rig.RunTo(6);

        PlayerTalks();
        _rig.Pass(1.9f);
        Assert.Equal("", Chat);
        _rig.Pass(0.3f);
        Assert.Equal("80", Chat);
        // After the action come the frame, the computer's camp 0, the rule's id and the value
        // taken from Params2.
        Assert.Equal(["8: 6 0 8 44"], _rig.Core.TakeSent(1010));
        _rig.Pass(1);
        Assert.Equal(["7: 6 0 8 0"], _rig.Core.TakeSent(1010));

        // The last gesture is out, yet the rule still counts as running for a while, during which
        // no other can fire.
        _rig.Pass(1.2f);
        Assert.True(Ai.noTrigger);
        _rig.Pass(0.3f);
        Assert.False(Ai.noTrigger);

        // Its second turn is cut short by the end of the battle.
        PlayerTalks();
        Assert.True(Ai.noTrigger);
        Game.RunLua("api:StartUnloadBattle()");
        _rig.Pass(4);
        Assert.Equal("80", Chat);
    }

    [Fact]
    public void A_gesture_of_an_unknown_kind_only_waits_its_delay()
    {
        const int UnknownKind = 4;
        ConfigAIpersonificationUnit rule = Rule(1, [13, 0]);
        (rule.AiAction1, rule.Delay1, rule.AiAction2) = (UnknownKind, 20, Emoji);
        rule.Params2.Add(33);
        Game.SetRows(rule);
        _rig.Play();

        PlayerTalks();
        _rig.Pass(1.9f);
        Assert.Equal("", Chat);
        _rig.Pass(0.3f);

        // The emoji appears after the 2 seconds of the unknown gesture, which itself sends nothing
        // and does not break the chain.
        Assert.Equal(("33", 0), (Chat, _rig.Core.TakeSent(1010).Length));
    }

    [Fact]
    public void A_later_rule_replaces_an_earlier_one_and_both_use_up_their_turn()
    {
        Game.SetRows(Rule(1, [13, 0]), Rule(2, [13, 0]));
        _rig.Play();

        for (int i = 0; i < 2; i++)
        {
            PlayerTalks();
            _rig.Pass(2);
        }

        // Both rules match the first emoji and the second one displaces the first, hence "20" and
        // no "10". The other talk adds nothing, since each rule had a single turn.
        Assert.Equal("20", Chat);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(-1, false)]
    public void The_chance_is_one_percent_more_than_the_row_says(int chance, bool fires)
    {
        const int Attempts = 5000;
        // The rule gets as many turns as there are attempts, because failed ones are used up too.
        // At one percent, 5000 failures in a row have a chance of about 1 in 10^21 or less.
        ConfigAIpersonificationUnit rule = Rule(1, [13, 0], Attempts);
        rule.Change = chance;
        Game.SetRows(rule);
        _rig.Play();

        for (int i = 0; i < Attempts; i++)
            Ai.SetCmdOpt(0, null, 1);

        Assert.Equal(fires, Ai.noTrigger);
    }

    [Theory]
    [InlineData(false, BattleType.PVP, 1)]
    [InlineData(true, BattleType.PVP, 9)]
    [InlineData(true, BattleType.PVE, 1)]
    [InlineData(true, BattleType.MELEE, 1)]
    public void Rules_rest_against_people_outside_the_drawn_group_and_in_a_melee(
        bool computer, BattleType type, int group)
    {
        // The rule has no conditions and bears the battle's own war type, so neither of these can
        // be what holds it back.
        ConfigAIpersonificationUnit rule = Rule(1, []);
        (rule.WarType, rule.Group) = ((int)type, group);
        Game.SetRows(rule).RunLua("againstComputer = ...", computer);
        _rig.Play(type);

        PlayerTalks();

        Assert.False(Ai.noTrigger);
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void A_chance_that_fails_still_uses_up_one_of_the_rules_turns(int times, bool firesLater)
    {
        ConfigAIpersonificationUnit rule = Rule(1, [], times);
        rule.Change = -1;
        Game.SetRows(rule);
        _rig.Play();

        // This attempt is bound to fail at a chance of -1. With one turn the rule is then spent,
        // and raising the chance to 100 no longer helps; with two it fires.
        Ai.SetCmdOpt(0, null, 1);
        Assert.False(Ai.noTrigger);

        // The battle's rule list holds the loaded rows themselves.
        Engine.ConfigDataGroup<ConfigAIpersonificationUnit>.Instance.Get(1)!.Change = 100;
        Ai.SetCmdOpt(0, null, 1);

        Assert.Equal(firesLater, Ai.noTrigger);
    }

    [Theory]
    [InlineData(7u, (uint)OwnCamp, true)]
    [InlineData(0u, (uint)OwnCamp, false)]
    [InlineData(7u, (uint)(1 - OwnCamp), false)]
    public void Only_an_emoji_of_the_player_is_checked(uint emoji, uint sender, bool checks)
    {
        Game.SetRows(Rule(1, []));
        _rig.Play();

        _rig.Core.Deliver(
            1010, new MsgAction { Action = MsgAction.ActionType.actionTalk, IdData1 = emoji, IdData2 = sender });
        // The delivered message is handled in the next frame, so the check has to wait for it.
        Game.Step();

        Assert.Equal(checks, Ai.noTrigger);
    }

    [Theory]
    [InlineData(1, Emoji)]
    [InlineData(1, Hesitate)]
    [InlineData(2, 0)]
    public void A_rule_with_nothing_to_choose_from_only_keeps_quiet(int pick, int action)
    {
        ConfigAIpersonificationUnit rule = Rule(1, [13, 0]);
        (rule.ActionPick, rule.AiAction1) = (pick, action);
        // With the list emptied there is no emoji or value to pick, and the rule has to run out
        // without an exception, a chat line or a message.
        rule.Params1.Clear();
        Game.SetRows(rule);
        _rig.Play();

        PlayerTalks();
        _rig.Pass(2);

        Assert.Equal((false, "", 0), (Ai.noTrigger, Chat, _rig.Core.TakeSent(1010).Length));
    }

    /// <summary>A sure rule that sends the emoji numbered ten times its id.</summary>
    private static ConfigAIpersonificationUnit Rule(int id, int[] conditions, int times = 1) => new()
    {
        Id = id, WarType = 1, Group = 1, Event = { conditions }, EventNum = times, Change = 100, ActionPick = 1,
        AiAction1 = Emoji, Params1 = { id * 10 },
    };

    /// <summary>
    /// Lets the player send emoji 7, which meets both [13, 7] and [13, 0], and steps one frame so
    /// that the opponent has seen it on return.
    /// </summary>
    private void PlayerTalks()
    {
        _rig.Core.Deliver(
            1010, new MsgAction { Action = MsgAction.ActionType.actionTalk, IdData1 = 7, IdData2 = OwnCamp });
        Game.Step();
    }
}
