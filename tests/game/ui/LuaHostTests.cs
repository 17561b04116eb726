/*
 * Runs the game with a few lines of Lua in place of its full interface and checks what crosses
 * between C# and Lua: script bundles, commands, settings and the members that Lua can see. A test
 * hands its script to UseBareInterface, changes files on disk if it needs to, and only then
 * launches, because bundles are read during the start. Afterwards it reads Lua expressions back,
 * or looks at the log. The test runner makes a new instance for each case, so the TestGame in the
 * field is never shared, and Dispose ends it.
 */
using Engine;
using Platform.Bundles;
using Platform.Lua;
using UI;

namespace GameTests;

public sealed class LuaHostTests : IDisposable
{
    private readonly TestGame _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Each_script_bundle_is_taken_from_the_hot_update_folder_when_it_is_there()
    {
        // The global grows in the order in which things run: both modules load with the script
        // itself, then come Init, Start and the login command, which gives "packaged,updated Init
        // Start Login".
        _game.UseBareInterface("""
            calls = require("views.Old") .. require("views.New")
            function Main.Init() calls = calls .. " Init" end
            function Main.Start() calls = calls .. " Start" end
            function On.CmdStartLogin() calls = calls .. " Login" end
            """);
        // One module exists only in the packaged folder and the other in both, so the result tells
        // the folders apart: reading "stale" would mean that the packaged copy had won.
        WriteModule(_game.PackagedFile("android/lua64/old.bin"), "views/Old", "packaged,");
        WriteModule(_game.PackagedFile("android/lua64/more/new.bin"), "views/New", "stale");
        WriteModule(_game.UpdateFile("android/lua64/more/new.bin"), "views/New", "updated");
        File.WriteAllBytes(
            _game.UpdateFile("android/lua64/lua64"), TestGame.ScriptManifest("lua.bin", "old.bin", "more/new.bin"));
        _game.RunToLogin();

        Assert.Equal("packaged,updated Init Start Login", _game.Lua<string>("calls"));
        // The names follow the order of the manifest, without folder or extension: "more/new.bin"
        // becomes "new".
        Assert.Equal(["lua", "old", "new"], LuaManager.main?.Loader.BundleNames);

        // The asset is a Lua chunk that returns a string, so require yields that string. The
        // module is stored with a slash, though the script asks for it with a dot.
        static void WriteModule(string path, string name, string value) => File.WriteAllBytes(
            path, new BundleWriter(Path.GetFileName(path)).Add(name, RawAsset.Kind, $"return '{value}'").ToBytes());
    }

    [Theory]
    [InlineData("no manifest", "missing or corrupt", "lua64/lua64")]
    [InlineData("empty list", "is empty", "lua64/lua64")]
    [InlineData("corrupt bundle", "missing or corrupt", "lua64/lua.bin")]
    [InlineData("error in Main", "broken start", "Main.lua:")]
    public void A_failed_start_names_its_cause_and_builds_no_world(string fault, string cause, string file)
    {
        // Only the last case breaks the script. The others start from a working one and damage a
        // packaged file before the launch.
        _game.UseBareInterface(fault == "error in Main" ? "function Main.Init() error('broken start') end" : "");
        if (fault == "no manifest")
            File.Delete(_game.PackagedFile("android/lua64/lua64"));
        if (fault == "empty list")
            File.WriteAllBytes(_game.PackagedFile("android/lua64/lua64"), TestGame.ScriptManifest());
        if (fault == "corrupt bundle")
            File.WriteAllText(_game.PackagedFile("android/lua64/lua.bin"), "not a zip");
        // There is no state of success to wait for, so a fixed number of frames is run.
        // Assert.Single then also demands that one fault is logged once and sets off no further
        // errors.
        _game.Launch().Step(10);

        string error = Assert.Single(_game.Log.Errors);
        Assert.Contains(cause, error);
        Assert.Contains(file, error);
        Assert.Null(World.Instance);
    }

    [Fact]
    public void Commands_reach_only_a_running_interface_with_nils_results_and_errors_intact()
    {
        // The first handler puts the count of its arguments before their JSON. select("#") counts
        // nils too, so an argument lost on the way would show in the number.
        _game.UseBareInterface("""
            function On.CmdGetUserMapName(...) return select("#", ...) .. cjson.encode({ ... }) end
            function On.CmdDieInfo() error("handler failed") end
            function On.CmdReconnectFail(kind, retry) retry() end
            function UIManager.OnNetMsg(id, data) lobby = (lobby or "") .. id .. data end
            """);
        _game.Launch();
        // The handler for this command raises an error, so the call passing quietly here proves
        // that the command was dropped. The same call throws further down, once the interface
        // runs.
        UIHelper.CallLuaFunc(UIHelper.CmdDieInfo);
        UIGameClient.Instance.OnLobbyNetMsg(9901, "{}");
        _game.WaitUntil(() => _game.Mode is LoginScene);
        UIGameClient.Instance.OnLobbyNetMsg(9902, "{}");
        // A message that came too early is dropped and not kept for later: 9901 is missing even
        // after login, while 9902 has arrived.
        Assert.DoesNotContain("9901", _game.Lua<string>("lobby"));
        Assert.Contains("9902{}", _game.Lua<string>("lobby"));

        string? answer = null;
        UIHelper.CallLuaFunc(
            UIHelper.CmdGetUserMapName, call => answer = call.Result<string>(),
            new List<int> { 1, 2 }, null, 7u, 0.5f, Varn.BattleType.MELEE, true);
        // Six arguments went in. The list becomes an array, the null in the middle keeps its place
        // and the enum arrives as its number, 1000.
        Assert.Equal("6[[1,2],null,7,0.5,1000,true]", answer);
        var failure = Assert.Throws<LuaException>(() => UIHelper.CallLuaFunc(UIHelper.CmdDieInfo));
        Assert.Contains("handler failed", failure.Message);

        int retries = 0;
        UIHelper.ReconnectFail(0, () => retries++);
        // The handler calls retry at once, so the first call counts 1. With the Lua manager gone,
        // the second must neither throw nor count, and a setting reads as null.
        LuaManager.main?.SceneObject.Destroy();
        _game.Step();
        UIHelper.ReconnectFail(0, () => retries++);
        Assert.Equal(1, retries);
        Assert.Null(StaticConfigUtil.GetServerTime());
    }

    [Fact]
    public void A_game_command_is_found_by_name_and_survives_a_wrong_argument()
    {
        _game.UseBareInterface().RunToLogin();

        Assert.Equal("abab", _game.Lua<string>("UI.UIClient.LuaCommand('Repeat', 'ab', 2)"));
        // Positions count from the command's own name, so 'x' is argument 3 after 'Repeat' and
        // 'ab'. The next call shows that the failed one left nothing behind on the stack.
        Assert.Contains("bad argument #3", Fails("UI.UIClient.LuaCommand('Repeat', 'ab', 'x')"));
        Assert.Equal("ccc", _game.Lua<string>("UI.UIClient.LuaCommand('Repeat', 'c', 3)"));
        Assert.Contains("bad argument #1", Fails("UI.UIClient.LuaCommand({})"));

        // An unknown command returns no value at all, not even nil. The list of errors is compared
        // whole, so it also shows that the two bad arguments above were thrown to Lua and not
        // logged.
        Assert.Equal(0, _game.Lua<int>("select('#', UI.UIClient.LuaCommand('Debug'))"));
        Assert.Equal(["Command type not found DebugCommand", "command never registered:Debug"], _game.Log.Errors);

        _game.Log.Clear();
        // The second registration is refused and the first stays: CountCommand would answer with a
        // number, where "dd" is expected.
        UIClient.RegisterLuaCommand("Repeat", new CountCommand());
        Assert.Equal(["Duplicated Command:CountCommand"], _game.Log.Errors);
        Assert.Equal("dd", _game.Lua<string>("UI.UIClient.LuaCommand('Repeat', 'd', 2)"));
    }

    [Fact]
    public void Lua_cannot_reach_what_is_for_the_game_alone()
    {
        _game.UseBareInterface().RunToLogin();
        string[] hidden =
        [
            "SendCommand", "OnLobbyNetMsg", "OnApplicationPause", "OnUpdate", "SetBattleSpValue", "InitBattleSpValue",
            "SendAiRetreat", "SendAiUndo", "Dispose", "StartUp", "Call",
        ];

        // A member that Lua cannot see reads as nil, which arrives here as null, so nothing has to
        // be called.
        Assert.All(hidden, name => Assert.Null(_game.Lua<object>($"UI.UIGameClient.Instance.{name}")));
        Assert.All(
            ["RegisterLuaCommand", "CreateLuaCommand"], name => Assert.Null(_game.Lua<object>($"UI.UIClient.{name}")));
        // These go through the same kind of path and are found, so the nulls above are not due to
        // a wrong path.
        Assert.All(
            ["AddPackageIfNot", "AddPackageAsyncIfNot", "RemovePackage"],
            name => Assert.NotNull(_game.Lua<object>($"UI.UIClient.Instance.{name}")));
        Assert.Null(_game.Lua<object>("UI.UIHelper"));
        Assert.True(_game.Lua<bool>("UI.UIClient.Instance == UI.UIGameClient.Instance"));
    }

    [Fact]
    public void The_settings_in_Lua_are_read_back_and_absent_ones_are_empty()
    {
        // Asked before any launch, when no Lua is running, the getter answers null and does not
        // throw.
        Assert.Null(RoomDataMgr.GetData());
        // Numbers and numeric strings are mixed on purpose, as in Event and Time, since the
        // getters must convert both. One function serves as both lookups, so an id and a step find
        // the same row.
        _game.UseBareInterface("""
            GuideMgr = { rows = { [3] = { Event = { 4, "5" }, Time = "60", ImgPath = "a.png" } } }
            function GuideMgr:findGuideTable(id) return self.rows[id] end
            GuideMgr.findFirstGuideByStep = GuideMgr.findGuideTable
            UIConfig = { GetStringTable = function(_, id) return { Text = "text " .. id } end }
            ServerTime = { curTime = function() return 1700000000123 end }
            """).RunToLogin();

        Assert.Equal([4, 5], StaticConfigUtil.GetGuideIntArray(3, "Event"));
        Assert.Equal(60, StaticConfigUtil.GetGuideTime(3, "Time"));
        Assert.Equal("a.png", StaticConfigUtil.GetFitstGuideStringByStep(3, "ImgPath"));
        Assert.Equal("text 9", StaticConfigUtil.GetString(9));
        // The time is passed on as text; as a number it would not fit into an int.
        Assert.Equal("1700000000123", StaticConfigUtil.GetServerTime());

        // The script has no row 4 and sets nothing for the other three. The type of the answer
        // decides how absence looks: an empty list, 0, "" or null.
        Assert.Empty(StaticConfigUtil.GetFitstGuideByStep(4, "Event"));
        Assert.Equal(0, StaticConfigUtil.FindChannelBase("Channels3"));
        Assert.Equal("", StaticConfigUtil.FindDataReporting("Type"));
        Assert.Null(UserDataMgr.GetChief());
    }

    private string Fails(string statement) => Assert.Throws<LuaException>(() => _game.RunLua(statement)).Message;

    /// <summary>Answers the number of its arguments.</summary>
    private sealed class CountCommand : LuaCommand
    {
        public override int Action(LuaStack L)
        {
            // The command's name is the first value on the stack and is not counted: ('Repeat',
            // 'd', 2) would give 2.
            L.Push(L.Count - 1);
            return 1;
        }
    }
}
