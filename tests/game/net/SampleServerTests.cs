/*
 * Runs the game client against a started lobby and relay, and checks what reaches the core, the
 * battle data and the log. Each test gets its own servers and rig from the field initialisers, and
 * the constructor then has the client trust the servers' certificate before a battle connection is
 * opened. StartBattle is the usual way in: it logs in, asks for a match and enters the battle with
 * what the lobby answered. From then on the tests send through the rig's battle connection and
 * read the core messages and commands that the rig has noted.
 */
using System.Text.Json.Nodes;
using Engine;
using NetDriver;
using Sample.Server;
using UI;
using WebGL.GameMsg;

namespace GameTests.Net;

/// <summary>The game's connections against the sample's lobby and relay.</summary>
public sealed class SampleServerTests : IDisposable
{
    private readonly NetRig _rig = new();
    /// <summary>
    /// The token must stay equal to the one that the direct battle test expects to be accepted.
    /// </summary>
    private readonly SampleServers _servers = SampleServers.StartAsync(
        new ServerOptions { Speed = 10, MatchWait = TimeSpan.Zero, DirectBattleToken = "908172" }).Result;

    /// <summary>
    /// Lets a test stop the servers early: the later call from Dispose then does nothing.
    /// </summary>
    private bool _stopped;

    public SampleServerTests() => _rig.Game.Runtime.Web.TrustedRoot = _servers.Certificate;

    private static BattleDataMgr Data => BattleDataMgr.Instance;

    public void Dispose()
    {
        _rig.Dispose();
        StopServers();
    }

    [Theory]
    [InlineData(1, 2, 3000, false)]
    [InlineData(1, 2, 3000, true)]
    [InlineData(8, 2, 3000, false)]
    [InlineData(1000, 25, 3000, false)]
    [InlineData(1000, 25, 3000, true)]
    [InlineData(1003, 2, 2005, false)]
    [InlineData(1006, 1, 3000, false)]
    public void A_match_leads_to_a_running_battle(int battleType, int lineUps, uint lastHero, bool overUdp)
    {
        StartBattle(battleType, context =>
            context.settings.battleSocketType = overUdp ? typeof(RakNetUDP) : typeof(BattleWebSocket));

        // StartBattle has waited for 1006, which is the fifth message, so five ids exist by now.
        // More may follow while the battle runs, hence the slice.
        Assert.Equal([1003, 1005, 1004, 1004, 1006], _rig.CoreIds[..5]);
        Assert.Equal(Enumerable.Range(0, lineUps), Data.HeroesInfo.Select(player => (int)player.Camp));
        // The lobby request ends its five heroes with 3000, and slot 4 must show it, except for
        // battle type 1003, where 2005 stands there.
        Assert.Equal((100, 0u, lastHero),
            (Data.SelfIdUser, Data.HeroesInfo[0].AiLev, Data.HeroesInfo[0].heroInfos[4].HeroTypeId));
        Assert.All(Data.HeroesInfo.Skip(1), player => Assert.InRange(player.AiLev, 1u, 3u));

        // The letter outside ASCII shows whether text survives the encoding on the way out and
        // back.
        _rig.Battle.SendMessage(
            1010, new MsgAction { Action = MsgAction.ActionType.actionTalk, IdData2 = 9, StrData = "é" });
        _rig.Take("CmdReceiveExpression true 0 é");
        Assert.Empty(_rig.Game.Log.Errors);
    }

    [Fact]
    public void A_client_that_is_cut_off_returns_and_is_replayed_what_it_missed()
    {
        StartBattle(2);
        // Gives the battle one operation, which the replay after the cut has to contain.
        _rig.Battle.SendMessage(
            1007, new MsgBattleOpt { Action = MsgBattleOpt.ActionType.actionAccelerate, Data1 = 2 });
        _rig.Take("CmdPveSpeedNum 2");
        // Index 1 is the 1005 message, since the core gets 1003 first.
        byte[] lineUps = _rig.Core[1];
        _rig.Game.WaitUntil(() => _rig.CoreIds.Contains(1007));
        byte[] operation = _rig.Core[_rig.CoreIds.IndexOf(1007)];

        // The relay drops a client that sends nonsense.
        _rig.Battle.SendMessageRaw([1, 2, 3], 3);
        _rig.ReconnectUntil(_rig.Battle, () => _rig.Heard.Contains("CmdReconnect 1 true 1 4"));
        _rig.Take("CmdPursueFrame true");
        _rig.Take("CmdPveSpeedNum 2");

        // The ids of both connections are in one list, so the last 1003 marks where the replay
        // begins.
        int start = _rig.CoreIds.LastIndexOf(1003);
        Assert.Equal([1003, 1005, 1004, 1004, 1010, 1011, 1010, 1006], _rig.CoreIds[start..(start + 8)]);
        Assert.Equal(lineUps, _rig.Core[start + 1]);
        // Index start + 5 is the 1011 in the sequence above. Past its first four bytes it holds 1,
        // 0 and then the body of the earlier 1007, so the operation comes back wrapped in another
        // message.
        Assert.Equal([1, 0, .. operation[4..]], _rig.Core[start + 5][4..]);
        Assert.True(Data.reconnectDataOver);
        Assert.DoesNotContain(1020, _rig.CoreIds);
    }

    [Fact]
    public void With_the_relay_gone_four_tries_lead_to_the_prompt()
    {
        StartBattle(1);
        StopServers();

        _rig.ReconnectUntil(_rig.Battle, () => _rig.Heard.Contains("CmdReconnectFail 1"));

        // The prefix has 19 characters and the cut takes 20, so the space goes too: "CmdReconnect
        // 1 true 1 4" leaves "1 4".
        Assert.Equal(
            ["1 4", "2", "3", "4 4"],
            _rig.Heard.Where(line =>
                line.StartsWith("CmdReconnect 1 true", StringComparison.Ordinal)).Select(line => line[20..]));
    }

    [Fact]
    public void A_relay_that_is_not_trusted_is_refused()
    {
        // Takes back the trust that the constructor gave, before the connection is made.
        _rig.Game.Runtime.Web.TrustedRoot = null;
        _rig.EnterBattle(_servers.RelayPort);

        // Waits for any end of the attempt, so a relay that is wrongly accepted fails the
        // assertion below at once.
        _rig.Game.WaitUntil(() => _rig.Battle.State != ConnectionState.Connecting);

        Assert.Equal(ConnectionState.Reconnect, _rig.Battle.State);
    }

    [Theory]
    [InlineData("wss://relay.invalid", "wss://relay.invalid:1")]
    [InlineData("https://newss.invalid", "wss://newss.invalid:1")]
    public void Only_a_host_with_the_scheme_keeps_it(string host, string address)
    {
        // The second host contains "wss" inside its name but has another scheme, so a mere search
        // for those letters would leave its https in place.
        _rig.EnterBattle(1, host: host);

        Assert.Contains("Battle Connect:" + address, _rig.Game.Log.Warnings);
    }

    [Fact]
    public void A_send_over_its_limit_answers_false()
    {
        StartBattle(1);

        // One byte over the largest size, 16384. Each of the two refused sends must log one error,
        // which gives the count of 2.
        Assert.False(_rig.Battle.SendMessageRaw(new byte[16385], 16385));
        Assert.False(_rig.Battle.SendMessage(1005, new MsgHero { Infolist = [new(), new(), new(), new()] }));
        Assert.Equal(2, _rig.Game.Log.Errors.Length);
    }

    [Theory]
    [InlineData("908172", true)]
    [InlineData("908173", false)]
    public void A_direct_battle_needs_the_token(string token, bool accepted)
    {
        GameSettings.Current.DirectBattleToken = token;
        _rig.EnterBattle(_servers.RelayPort, adjust: context =>
        {
            context.worldType = WorldType.Battle_Direct;
            context.directBattleSettings = new DirectBattleSettings
            {
                insType = 1,
                heroes = [1, 2, 3, 4, 5],
                otherheroes = [6, 7, 8, 9, 10],
                other_hero_attack_ids = [-3],
                other_ailv = 87,
                otherpassive_talent_id = [44],
            };
        });

        // A refused token never leads to 1006, so an error ends the wait as well.
        _rig.Game.WaitUntil(() => _rig.CoreIds.Contains(1006) || _rig.Game.Log.Errors.Length > 0);

        Assert.Equal(accepted, Data.isCheckToken);
        // Stands before the early return because neither an accepted nor a refused token may
        // appear in the log.
        Assert.DoesNotContain(_rig.Game.Log.Entries, entry => entry.Message.Contains(token, StringComparison.Ordinal));
        if (!accepted)
            return;

        // The string is two groups of six: 0 with the heroes 1 to 5, then 1 with the heroes 6 to
        // 10.
        Assert.Equal("0,1,2,3,4,5,1,6,7,8,9,10", Data.StartLogStr);
        MsgHero.HEROINFO other = Data.HeroesInfo[1];
        Assert.Equal((0, 87u, 44u, -3),
            (Data.OwnCamp, other.AiLev, other.PassiveTalentId[0], other.heroInfos[0].AttackSpeedAdd));
    }

    /// <summary>
    /// Each step needs the answer to the one before: the handshake, then the login (101), which
    /// gives the uid, then the match (102), whose answer 104 gives port, room and host. It returns
    /// once 1006 has reached the core, so callers may index the messages before it.
    /// </summary>
    private void StartBattle(int battleType, Action<WorldContext>? adjust = null)
    {
        _rig.EnterLobby(_servers.LobbyPort);
        _rig.Take("CmdLoginHandShakeComplete");
        UIGameClient.Instance.LobbyNetSend(101, """{"account":"Åda"}""");
        JsonObject user = JsonText.ParseObject(_rig.Take("101 "));
        Assert.Equal((200, "Åda"), ((int?)user["code"], (string?)user["name"]));

        UIGameClient.Instance.LobbyNetSend(
            102, $$"""{"battleType":{{battleType}},"heroes":[2001,2002,2003,2004,3000]}""");
        JsonObject room = JsonText.ParseObject(_rig.Take("104 "));
        _rig.EnterBattle(
            (int)room["port"]!, (string)user["uid"]!, (string)room["roomId"]!, adjust, (string)room["host"]!);
        _rig.Game.WaitUntil(() => _rig.CoreIds.Contains(1006));
    }

    private void StopServers()
    {
        // The disposal runs on a pool thread, so its continuations cannot need a context that is
        // blocked by Wait.
        if (!_stopped)
            Task.Run(() => _servers.DisposeAsync().AsTask()).Wait();
        _stopped = true;
    }
}
