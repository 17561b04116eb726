/*
 * Tests the border between the game and the battle core, with a RecordingCore in the native core's
 * place. Towards the core the tests check the order and text of calls; from the core, they check
 * text records, frames to send and requests for tables. Text from the core is queued and applied
 * when the main thread steps the game, while frames to send go out at once. Several tests cover
 * what happens when either side calls the other during such a drain, or when the battle is left in
 * the middle of one.
 */
using System.Globalization;
using Config;
using Varn;
using static GameTests.Flow.RecordingCore;

namespace GameTests.Flow;

public sealed class CoreBridgeTests : IDisposable
{
    private readonly FlowRig _rig = new();

    private RecordingCore Core => _rig.Core;

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void A_native_core_gets_the_calls_of_a_battle_in_order_and_none_after_its_release()
    {
        _rig.Connect(BattleType.PVE);
        _rig.Admit();
        _rig.Game.Step(2);
        _rig.SayStart();
        _rig.Game.RunLua("api:LaunchTalentSkill(2) api:BuyBattleHero()");
        Core.Deliver(1006, new WebGL.GameMsg.MsgSycFrameNum { FrameNum = 1 });
        _rig.Game.RunLua("api:StartUnloadBattle()");
        _rig.Game.Step(3);

        // At its release the core reads the first action again, from the buffer that it was given.
        string[] calls = [.. Core.TakeCalls().Where(call => !call.Contains("Raknet"))];
        // Each received frame is cut to hex digits 4 to 7, the message id with its low byte first:
        // EC03 is 0x03EC, or 1004. The delivered message 1006 does not show up among these calls.
        // Release shows the first action again, so its buffer has to live until then.
        Assert.Equal(
            [
                "Create", "InitModule", "BattleInit 2", "SetClientCamp 1", "OnRcvMsg 71 EB03", "OnRcvMsg 71 ED03",
                "OnRcvMsg 71 EC03", "BattleStart 0", "OnRcvMsg 71 EC03", "SendCmd 8,1,2", "SendCmd 1,1",
                "Release 8,1,2",
            ],
            calls.Select(call => call.Split(' ') is ["OnRcvMsg", var user, var frame]
                ? $"OnRcvMsg {user} {frame[4..8]}"
                : call));
    }

    [Fact]
    public void An_action_reaches_the_core_as_its_id_and_decimal_arguments_whatever_the_culture()
    {
        _rig.Play();
        CultureInfo before = CultureInfo.CurrentCulture;
        var odd = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        // Formatting by the current culture would turn -3 into "~3". The culture is put back in
        // the finally block, so a failure here cannot leak into other tests on this thread.
        odd.NumberFormat.NegativeSign = "~";
        CultureInfo.CurrentCulture = odd;
        try
        {
            MainLogic.SendCmdToDll(EN_BATTLE_UI_TO_DLL.ACT_TYPE_UI_BUY);
            MainLogic.SendCmdToDll(EN_BATTLE_UI_TO_DLL.ACT_TYPE_UI_CHANGE, 1, -3, 12);
        }
        finally
        {
            CultureInfo.CurrentCulture = before;
        }

        Assert.Equal(["1", "6,1,-3,12"], Core.Take("SendCmd"));
    }

    [Fact]
    public void The_core_can_ask_for_tables_from_its_own_thread_and_keep_the_answer()
    {
        const string Table = """[{"Id":1,"Value":"é","Des":""}]""";
        _rig.Connect();
        _rig.Game.SetRows(new ConfigGlobalUnit { Id = 1, Value = "é" });

        // A table the game does not hand out is answered with null.
        Assert.Null(Core.Ask("sound.json"));
        Assert.Equal(Table, Core.Ask("Global.json"));

        // Two hundred further calls and a collection give a buffer that was released or reused
        // every chance to be overwritten before the answer is read again.
        _rig.Game.RunLua("for i = 1, 200 do api:LaunchTalentSkill(i) end");
        GC.Collect();
        Assert.Equal(Table, Core.Answer);
    }

    [Fact]
    public void Command_text_waits_for_the_main_thread_and_frames_to_send_go_out_unchanged()
    {
        _rig.Play();

        // '#' separates records within one text. Here a frame and an energy record come together,
        // then an empty text, which adds nothing, and then another frame.
        Core.Emit("183,2#61,2,1,55");
        Core.Emit("");
        Core.Emit("183,3");
        Core.CallBack(Event.FrameOut, []);
        Core.CallBack(Event.FrameOut, [5, 0, 9, 9, 42]);
        Assert.Equal(0, FlowRig.World.FrameRate);
        // Of the two frames the empty one is dropped. The other goes out byte for byte, 42 as 2A,
        // before any step of the game.
        Assert.Equal([$"{(int)NetDriver.PacketReliability.RELIABLE_ORDERED} 050009092A"], Core.Take("Raknet_SendMsg"));

        _rig.Game.Step();
        Assert.Equal((3, 55), (FlowRig.World.FrameRate, FlowRig.World.Summoners.FindByCamp(1)?.Energy));
    }

    [Fact]
    public void Nonsense_from_the_core_does_not_keep_a_battle_from_its_end()
    {
        _rig.Play();

        // These bytes are not valid UTF-8. After them come an unknown record, an empty one, some
        // cut short and some with ids that do not exist; the frame and the end that follow must
        // still be applied.
        Core.CallBack(Event.Commands, [0xFF, 0, 0xC3]);
        _rig.Apply("x,y", "", "183", "61", "9999,1", "6,1,1,404,1,1,1", "21,1,77,404,1,1,1", "183,4", "66,4,0");

        Assert.Equal((4, 0), (FlowRig.World.FrameRate, _rig.Scene.WinCamp));
        Assert.NotEmpty(_rig.Game.Log.Errors);
        _rig.Game.Log.Clear();
    }

    [Fact]
    public void What_the_core_answers_from_inside_a_drain_applies_in_that_drain()
    {
        _rig.Play();
        _rig.Game.RunLua("function On.CmdUnionBossApear() api:BuyBattleHero() end");
        // The buy made by the Lua handler reaches the core during the drain, and the core answers
        // with 183,7 at once. Frame 7 must be there without another step.
        Core.EchoActionsWith("183,7");

        _rig.RunTo(1);

        Assert.Equal(7, FlowRig.World.FrameRate);
    }

    [Fact]
    public void Leaving_from_inside_a_drain_drops_the_rest_and_lets_the_core_join_its_thread()
    {
        _rig.Play();
        // The handler lets the core emit from another thread and then leaves the battle. The
        // release waits for that thread, so an emit that in turn waited for the drain would hang
        // both.
        _rig.Game.RunLua(
            "local emit = ...; function On.CmdUnionBossApear() emit() api:StartUnloadBattle() end",
            new Action(() => Core.EmitInBackground("66,6,0")));

        Core.Emit("183,5#61,5,1,55");
        _rig.Apply("62,5,1,2", "66,5,0");
        _rig.Game.Step();

        Assert.Null(Engine.BattleEntity.Instance);
        // The thread has ended before the release. The dash stands where the other release test
        // shows its first action; none was sent here.
        Assert.Equal(["Thread ended", "Release -"], Core.TakeCalls());
        Assert.Empty(_rig.TakeCommands("CmdHideLoading"));
    }
}
