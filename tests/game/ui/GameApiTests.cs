/*
 * Checks what the game's API object does for Lua and C#: entering and leaving a battle, packages,
 * energy counts, volumes, device services and web requests. Each test has its own TestGame with a
 * bare interface, whose script puts the client instance into the Lua global api. Tests that need a
 * running game first take it to the login, call the API through RunLua or Lua, and then look at
 * the mode, the log, the singletons or the commands sent to the interface. Web answers arrive
 * later as commands, so they have to be waited for.
 */
using System.Runtime.Loader;
using Engine;
using Microsoft.AspNetCore.Http;
using Platform.Lua;
using Platform.Widgets;
using UI;
using Varn;

namespace GameTests;

public sealed class GameApiTests : IDisposable
{
    private readonly TestGame _game = new TestGame().UseBareInterface("api = UI.UIGameClient.Instance");

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_server_battle_needs_the_user_and_the_room_and_is_entered_once()
    {
        _game.RunToLogin();
        const string Connect = "api:StartConnectBattle('127.0.0.1', 9, 1)";
        // With no UserDataMgr in Lua the call fails with an error that names uid, and it must fail
        // before the scene changes.
        Assert.Contains("uid", Assert.Throws<LuaException>(() => _game.RunLua(Connect)).Message);
        Assert.IsType<LoginScene>(_game.Mode);

        // 1e17 is a floating-point number that Lua itself would print as 1e+17; the token and the
        // user id must carry all its digits instead.
        _game.RunLua("UserDataMgr = { data = { chief = { uid = 1e17 } } } RoomDataMgr = { curRoomId = 'r7' }");
        // Emptying the list makes Commands[0] the first command that the connect itself sends.
        _game.Commands.Clear();
        _game.RunLua(Connect);
        World battle = Assert.IsType<World>(World.Instance);

        Assert.Equal("CmdDestroyUI(Lobby)", _game.Commands[0].ToString());
        Assert.IsType<BattleScene>(_game.Mode);
        Assert.Equal(("100000000000000000", "r7"), (battle.Context.conInfo?.token, battle.Context.conInfo?.wicketId));
        Assert.Equal("100000000000000000", BattleDataMgr.Instance.selfPsUser);
        Assert.True(_game.Lua<bool>("api:IsInBattleScene()"));

        // A second connect during the battle keeps the same World and only sets its connection to
        // reconnect.
        _game.RunLua(Connect);
        Assert.Same(battle, World.Instance);
        Assert.Equal(NetDriver.ConnectionState.Reconnect, battle.NetSystem?.BattleConnection?.State);
        _game.RunLua("api:StartUnloadBattle()");
        Assert.IsType<UnloadBattleScene>(_game.Mode);
        Assert.False(_game.Lua<bool>("api:IsInBattleScene()"));
    }

    [Fact]
    public void The_first_read_of_the_base_instance_makes_the_game_API_object()
    {
        // A fresh copy of the game, so that nothing has touched either class yet.
        var fresh = new AssemblyLoadContext(nameof(UIClient), isCollectible: true);
        try
        {
            // Types from another load context differ from the test's own even when they have the
            // same name, so the members are reached by reflection and the types compared by full
            // name.
            Type client = fresh.LoadFromAssemblyPath(typeof(UIClient).Assembly.Location)
                .GetType(typeof(UIClient).FullName!)!;
            object? instance = client.GetProperty(nameof(UIClient.Instance))!.GetValue(null);

            Assert.Equal(typeof(UIGameClient).FullName, instance?.GetType().FullName);
            Assert.Same(instance, instance!.GetType().GetProperty(nameof(UIGameClient.Instance))!.GetValue(null));
        }
        finally
        {
            fresh.Unload();
        }
    }

    [Fact]
    public void Without_their_Lua_functions_the_room_answers_no_computer_and_chat_goes_nowhere()
    {
        _game.RunToLogin();
        _game.Log.Clear();

        // The bare interface defines neither Lua table, so both calls must end in a warning, the
        // first with false, rather than throw.
        Assert.False(UIGameClient.Instance.GetRoomIsAi());
        UIGameClient.Instance.CsAiToSendChat(3);
        Assert.Equal(
            ["Lua function not found: RoomDataMgr.getIsAi", "Lua function not found: BattleChatDataMgr.csAiToSendChat"],
            _game.Log.Warnings);
    }

    /// <summary>
    /// "[1]" is valid JSON but an array, while "{" is not complete JSON; both must raise an error
    /// in Lua.
    /// </summary>
    [Theory]
    [InlineData("[1]")]
    [InlineData("{")]
    public void A_lobby_message_must_be_a_JSON_object(string text)
    {
        _game.RunToLogin();
        Assert.Throws<LuaException>(() => _game.RunLua("api:LobbyNetSend(1001, ...)", text));
    }

    [Fact]
    public void Packages_are_added_on_demand_and_the_game_keeps_its_own()
    {
        _game.RunToLogin();
        // Public is already there when it is asked for again, so its callback can run at once; the
        // callback for Absent must not run at all.
        _game.RunLua("""
            api:AddPackageIfNot("Public") api:AddPackageIfNot("GlobalPublic") api:AddPackageIfNot("Absent")
            api:AddPackageAsyncIfNot("Public", function() done = "at once" end)
            api:AddPackageAsyncIfNot("Absent", function() done = "wrongly" end)
            """);
        Assert.True(Packages.Has("Public"));
        Assert.Contains("AddPackageIfNot ab is null:Absent", _game.Log.Errors);

        // These steps give a wrong, late callback for Absent time to overwrite "at once" before it
        // is read.
        _game.Step(5);
        string[] names = ["Public", "GlobalPublic", "LoadingResource"];
        // The cast to object hands the array over as one Lua argument; without it the names could
        // be spread over several.
        _game.RunLua("for _, name in ipairs(...) do api:RemovePackage(name) end", (object)names);
        Assert.Equal("at once", _game.Lua<string>("done"));
        Assert.Equal([false, true, true], names.Select(Packages.Has));
    }

    /// <summary>
    /// From 100, the fall to 70 costs 30, the rise to 90 costs nothing and the fall to 40 costs 50,
    /// which makes 80. The total is the start plus the rises: 100 + 20 = 120.
    /// </summary>
    [Theory]
    [InlineData(new[] { 100, 70, 90, 40 }, 80, 120)]
    [InlineData(new[] { 0, 50, 20 }, 30, 50)]
    public void Only_a_drop_of_energy_counts_as_spending(int[] reports, int cost, int total)
    {
        UIGameClient api = UIGameClient.Instance;
        // This 500 must leave no trace: the report marked isInit starts the counts anew, so the
        // fall from 500 to it is not spending.
        api.SetBattleSpValue(500);
        api.SetBattleSpValue(reports[0], isInit: true);
        Array.ForEach(reports[1..], value => api.SetBattleSpValue(value));

        Assert.Equal((cost, total), (api.BattleSpCost, api.BattleSpTotal));
    }

    [Fact]
    public void Lua_sets_the_volumes_in_percent()
    {
        _game.RunToLogin();
        _game.RunLua("UI.UIInterface.SetMusicVolume(80) UI.UIInterface.SetSfxVolume(25)");

        SoundManager sound = GameInstance.Instance.SoundManager;
        Assert.Equal(0.8f, sound.musicVolume, 1e-6f);
        Assert.Equal(0.25f, sound.soundVolume, 1e-6f);
    }

    [Fact]
    public void Device_and_text_services_answer_on_a_desktop()
    {
        _game.RunToLogin();
        _game.RunLua("api:InviteCodeCopy('code') api:Vibrate()");

        Assert.Equal("900150983CD24FB0D6963F7D28E17F72", _game.Lua<string>("api:Md5Hex('abc')"));
        // Each Chinese character counts as two bytes and each Latin letter as one: 2 * 2 + 2 = 6,
        // where UTF-8 would give 8.
        Assert.Equal(6, _game.Lua<int>("api:GetStringByteLength('成功ok')"));
        Assert.Matches("^[0-9a-f]{32}$", _game.Lua<string>("api:getUUID()"));
        // The invite code read back is the one that InviteCodeCopy was given above.
        Assert.Equal("code windows", _game.Lua<string>("api:InviteCodeParse() .. ' ' .. api:GetPlatformName()"));

        // Joins two yes-or-no answers into one text, so that a single comparison shows both
        // turning true on the tall screen.
        const string Tall = "tostring(api:CheckAdapter()) .. tostring(UI.UIInterface.ScreenReferenSize())";
        Assert.Equal("falsefalse", _game.Lua<string>(Tall));
        _game.Runtime.Resize(1080, 2400);
        Assert.Equal("truetrue", _game.Lua<string>(Tall));
    }

    /// <summary>
    /// The server echoes method, path, content type, cache header and body with a space between
    /// each, so a plain GET leaves three spaces after its path. The last value is 1 for an answer
    /// and 0 for a failure, where the status line takes the place of the body.
    /// </summary>
    [Theory]
    [InlineData("api:GetNoticeList()", "CmdNoticeList(GET /formal/notice/kelvo_one.txt   , 1)")]
    [InlineData("api:GetReqUrl(host .. '/a', 'key')", "CmdReqHttpCallback(GET /a   , 1)")]
    [InlineData("api:HttpGet(host .. '/missing')", "CmdReqHttpCallback(HTTP/1.1 404 Not Found, 0)")]
    [InlineData("api:HttpPost(host .. '/p', 'é=&')",
        "CmdReqHttpCallback(POST /p application/json;charset=utf-8 no-cache é=&, 1)")]
    public void A_web_request_answers_with_a_command(string request, string expected)
    {
        using var server = new ScriptedWebServer(async context =>
        {
            HttpRequest asked = context.Request;
            context.Response.StatusCode = asked.Path == "/missing" ? 404 : 200;
            string body = await new StreamReader(asked.Body).ReadToEndAsync();
            await context.Response.WriteAsync(
                $"{asked.Method} {asked.Path} {asked.ContentType} {asked.Headers.CacheControl} {body}");
        });
        _game.Options.Settings.NoticeHost = server.Address;
        _game.RunToLogin();
        _game.RunLua("host = ...;" + request, server.Address);

        // The command's name is the text before the first parenthesis; Single below also fails if
        // the command was sent twice by then.
        string command = expected[..expected.IndexOf('(')];
        _game.WaitUntil(() => _game.CommandNames.Contains(command));
        Assert.Equal(expected, _game.Commands.Single(sent => sent.Name == command).ToString());
    }
}
