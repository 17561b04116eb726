/*
 * Drives the developer console and its shortcut buttons through a whole running game. A test
 * starts the game on the release or the developer channel, types commands or clicks debug texts,
 * steps until the effect shows, and then reads the battle state, the commands sent, the visible
 * texts or the log files. StartDirectBattle builds on StartOnDeveloperChannel and goes through the
 * same form that Form and Tap address. Effects arrive some steps after the input, so waits stand
 * between an action and its check.
 */
using System.Numerics;
using Engine;
using Platform;
using Platform.Widgets;
using Varn;

namespace GameTests;

public sealed class ConsoleTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test case, so no game state passes from one to the
    /// next.
    /// </summary>
    private readonly TestGame _game = new();

    /// <summary>
    /// Looked up at each use, so it follows the current battle; it needs one that is running.
    /// </summary>
    private static Summoner Own => BattleEntity.Current.Summoners.FindByCamp(BattleDataMgr.Instance.OwnCamp)!;

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// 1536 is 1.5 × 1024 and keeps its fraction, while 4045728 bytes, about 3.86 MB, are expected
    /// as whole megabytes. 1073741824, which is 1024 cubed, comes back as a bare number.
    /// </summary>
    [Theory]
    [InlineData(1023, "1023 B")]
    [InlineData(1536, "1.50 KB")]
    [InlineData(3 * 1048576 + 900000, "3.00 MB")]
    [InlineData(1073741824, "1073741824")]
    public void Sizes_get_the_unit_of_their_range(long bytes, string expected) =>
        Assert.Equal(expected, PMManager.GetDisplayByteLengthString(bytes));

    [Fact]
    public void A_release_shows_no_developer_control()
    {
        // The Dev option is left alone here, so the same command that opens a battle elsewhere
        // must send nothing.
        _game.RunToLogin().Step(3);
        _game.EnterCommand("dirbattle");

        Assert.Empty(_game.DebugTexts);
        Assert.DoesNotContain("CmdDirectBattle", _game.CommandNames);
    }

    [Fact]
    public void Outside_a_battle_commands_set_switches_start_the_tutorial_or_go_to_the_interface()
    {
        StartOnDeveloperChannel();
        _game.MuteInterface = true;
        _game.Commands.Clear();

        foreach (string line in (string[])["openAutoBattle now", "openSimulation", "dirbattle", "emoji 3"])
            _game.EnterCommand(line);
        _game.ClickDebug("战斗赢");

        Assert.True(AutoBattleUtils.IsOpenAutoBattle);
        Assert.True(CmdSimulationPMLogger.IsBattleSimulation);
        // Outside a battle the emoji line is forwarded whole as a CmdPMCommand; inside one it
        // becomes a CmdReceiveExpression.
        Assert.Equal(
            ["CmdDirectBattle()", "CmdPMCommand(emoji 3)"],
            _game.Commands.Where(sent => sent.Name is "CmdDirectBattle" or "CmdPMCommand").Select(sent => $"{sent}"));

        // The command is a switch: the first entry, despite its extra word, turned auto battle on,
        // and this one turns it off.
        _game.EnterCommand("openAutoBattle");
        _game.EnterCommand("guide");
        Assert.False(AutoBattleUtils.IsOpenAutoBattle);
        Assert.IsType<GuideBattleScene>(_game.Mode);
        Assert.Empty(_game.Log.Errors);
    }

    [Fact]
    public void With_auto_battle_switched_on_a_battle_plays_itself()
    {
        StartOnDeveloperChannel();
        _game.EnterCommand("openAutoBattle");
        _game.EnterCommand("dirbattle");
        Tap("start");

        // The test buys nothing itself, so a hero count above zero must come from auto battle. The
        // instance is checked first because Own needs a battle.
        _game.WaitUntil(() => BattleEntity.Instance is { FrameRate: > 0 } && Own.BuyHeroCount > 0);
        Assert.Empty(_game.Log.Errors);
    }

    [Theory]
    [InlineData(0, BattleType.PVP, "战斗赢", true)]
    [InlineData(1, BattleType.PVE, "战斗输", false)]
    [InlineData(2, BattleType.BOSS, "战斗赢", true)]
    [InlineData(3, BattleType.MELEE, "战斗输", false)]
    public void The_shortcuts_open_a_direct_battle_give_energy_and_life_and_end_it(
        int modeTaps, BattleType type, string ending, bool survives)
    {
        StartDirectBattle(modeTaps);
        Assert.Equal(type, BattleDataMgr.Instance.BattleType);

        _game.ClickDebug("局内加钱");
        _game.ClickDebug("局内加血");
        // Both gifts must have arrived before the ending is clicked, or the battle could be over
        // without them.
        _game.WaitUntil(() => Own is { Energy: >= 1000000, Life: > 1000 });
        _game.ClickDebug(ending);
        _game.WaitUntil(() => BattleDataMgr.Instance.battleState == MsgBattleState.End);

        Assert.Equal(survives, Own.Life > 0);
        Assert.Empty(_game.Log.Errors);
    }

    [Fact]
    public async Task In_a_battle_commands_reach_the_server_dump_layers_and_the_statistics_count_entities()
    {
        StartDirectBattle();

        // The number needs its space: "emoji 4" sends 4 and "emoji5" sends 0. The log name matches
        // in any case, the unknown name "nothing" writes no file, and "guide" must not leave the
        // battle.
        foreach (string line in (string[])["emoji 4", "emoji5", "openHudText", "battlelog MONSTER nothing", "guide", "addLife 7"])
            _game.EnterCommand(line);
        _game.WaitUntil(() => Own.Life > 7);
        PMManager.Instance.AddExtraInfo("Entity Pitfalls", "mine");
        _game.ClickDebug("Console");
        _game.ClickDebug("Statistics");
        // Log files are finished in the background, so the folder is read only after this.
        await BattleLogFile.Written;

        Assert.IsType<BattleScene>(_game.Mode);
        Assert.True(MonsterHUDComponent.OpenShowHpText);
        Assert.Equal(
            (object?[])[4.0, 0.0],
            _game.Commands.Where(sent => sent.Name == "CmdReceiveExpression").Select(sent => sent.Arguments[1]));
        Assert.Equal(["RL_Monster.txt"], Directory.GetFiles(CmdLogger.outputDir, "RL_*").Select(Path.GetFileName));
        // The added entry takes the place of the counted line with the same label, so only one
        // such text remains.
        Assert.Single(_game.DebugTexts, text => text.StartsWith("Entity Pitfalls", StringComparison.Ordinal));
        Assert.Contains("Entity Pitfalls: mine", _game.DebugTexts);
        Assert.Contains("Entity MovePitfalls: 0", _game.DebugTexts);
        Assert.Contains(_game.DebugTexts, text => text.StartsWith("RL_Common:", StringComparison.Ordinal));
        Assert.Empty(_game.Log.Errors);
    }

    [Fact]
    public void A_batch_of_direct_battles_goes_on_by_itself_and_a_wrong_field_starts_none()
    {
        StartOnDeveloperChannel();
        _game.EnterCommand("openSimulation");
        _game.EnterCommand("dirbattle");

        Form.Child<TextBox>("count/box").Text = "two";
        Tap("start");
        Assert.Contains("Check the field \"Batch size\".", _game.VisibleTexts);

        Form.Child<TextBox>("count/box").Text = "2";
        Tap("start");
        for (int battle = 0; battle < 2; battle++)
        {
            _game.WaitUntil(() => _game.Mode is BattleScene { state: BaseBattleScene.BattleState.Play });
            _game.ClickDebug("战斗赢");
            // Without this wait the next round could find the first battle still in play and end
            // it twice.
            _game.WaitUntil(() => _game.Mode is not BattleScene);
        }

        // A batch of two needs one continuation, since the form starts the first battle.
        Assert.Equal(1, _game.CommandNames.Count(name => name == "CmdContinueNextPMBattle"));
        Assert.Empty(_game.Log.Errors);
    }

    [Fact]
    public async Task The_message_log_stays_in_its_folder_and_replaces_an_older_one()
    {
        // The room id becomes part of the file name. Its path characters must not lead out of the
        // output folder, where the search below expects the file.
        _game.RunToLogin().RunLua("RoomDataMgr.curRoomId = '../7'");

        foreach (ushort[] ids in (ushort[][])[[1003, 1005, 1004], [1006]])
        {
            Array.ForEach(ids, RecvMsgLogger.Push);
            RecvMsgLogger.Dispose();
        }
        await BattleLogFile.Written;

        string file = Assert.Single(Directory.GetFiles(CmdLogger.outputDir, "RecvMsg_*7.txt"));
        Assert.Equal("1006\n", File.ReadAllText(file));
    }

    private Panel Form => _game.VisibleWidgets.OfType<Panel>()
        .Single(panel => panel.Name == "Developer.DirectBattle").Child<Panel>("form");

    private void Tap(string button)
    {
        // Widget and input coordinates count y from opposite edges, so y is mirrored: at a height
        // of 1000, 200 becomes 800. A swipe that ends where it began is a tap.
        Widget widget = Form.Child(button);
        Vector2 pixel = widget.LocalToScreenPoint(widget.Size / 2);
        pixel.Y = Screen.Height - pixel.Y;
        _game.Swipe(pixel, pixel);
    }

    private void StartOnDeveloperChannel()
    {
        // The option has to be set before RunToLogin launches the game.
        _game.Options = _game.Options with { Dev = true };
        _game.RunToLogin().WaitUntil(() => _game.CommandNames.Contains("CmdLoginHandShakeComplete"));
        _game.Step(2);
    }

    private void StartDirectBattle(int modeTaps = 0)
    {
        StartOnDeveloperChannel();
        _game.ClickDebug("打开PM");
        for (int i = 0; i < modeTaps; i++)
            Tap("mode");
        Tap("start");
        _game.WaitUntil(() => BattleEntity.Instance is { FrameRate: > 0 });
    }
}
