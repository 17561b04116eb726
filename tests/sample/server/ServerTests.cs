/*
 * Runs the lobby and the relay for real and lets two scripted clients, Ada and Bo, talk to them.
 * Every test gets its own servers and two fresh logins. Tests about battles first call
 * StartBattle, which matches the two, joins their rooms and brings both past the start; after that
 * they send frames and compare what each side receives.
 */
using System.Text;
using System.Text.Json.Nodes;
using Sample.Server;

namespace SampleTests.Server;

/// <summary>Two people on the sample servers. Nobody is ever given the computer for a partner here.</summary>
public sealed class ServerTests : IAsyncLifetime
{
    private SampleServers _servers = null!;
    private ScriptedClient _ada = null!;
    private ScriptedClient _bo = null!;
    private string _adasRoom = "";
    private string _bosRoom = "";

    public async Task InitializeAsync()
    {
        // The wait for a partner far outlasts the clients' patience of 60 seconds, so a match
        // comes about only when both have asked.
        _servers = await SampleServers.StartAsync(new ServerOptions { Speed = 10, MatchWait = TimeSpan.FromHours(1) });
        _ada = await new ScriptedClient(_servers).LogIn("ada");
        _bo = await new ScriptedClient(_servers).LogIn("bo");
    }

    public async Task DisposeAsync()
    {
        _ada.Dispose();
        _bo.Dispose();
        await _servers.DisposeAsync();
    }

    [Fact]
    public async Task A_second_login_kicks_the_first_and_keeps_the_uid()
    {
        using ScriptedClient again = await new ScriptedClient(_servers).LogIn("ada");

        Assert.Equal("""{"reason":"duplicate"}""", Encoding.UTF8.GetString(await _ada.ReadPackage()));
        Assert.Equal(_ada.Uid, again.Uid);
        Assert.NotEqual(_ada.Uid, _bo.Uid);
    }

    [Fact]
    public async Task Bad_requests_are_refused_and_nonsense_drops_only_its_sender()
    {
        Assert.Equal(400, await _ada.Match(101));
        Assert.Equal(400, await _ada.Match(1, "2001,2001,2003,2004,3000"));
        Assert.Equal(400, await _ada.Match(1, "2001,2002,2003,2004,1"));
        Assert.Equal(400, await _ada.Request(102, "[1"));
        Assert.Equal(404, await _ada.Request(99, "{}"));

        // The broken package costs Ada her connection, which shows as an end of stream on her next
        // read. Bo's requests below prove that the servers still work for others.
        await _ada.SendPackage(4, [1, 0xFF]);
        await Assert.ThrowsAnyAsync<IOException>(_ada.ReadPackage);

        Assert.Equal(200, await _bo.Match(1));
        Assert.Equal(200, await _bo.Request(103, "{}"));
        // The first request 103 used up the pending match, so the same request now conflicts.
        Assert.Equal(409, await _bo.Request(103, "{}"));
    }

    [Fact]
    public async Task Both_players_get_one_order_of_operations_under_their_true_ids()
    {
        await StartBattle(1);
        // Ada leaves the id field at bytes 5 to 8 zero and Bo claims 100, which is Ada's. The two
        // send at the same time, so their order is open; only its being equal for both is checked.
        for (byte i = 0; i < 20; i++)
            await Task.WhenAll(_ada.Send(1007, [1, .. new byte[8], i]), _bo.Send(1007, [2, 0, 0, 0, 0, 100]));

        for (int i = 0; i < 40; i++)
        {
            byte[] operation = await _ada.Next(1007);
            Assert.Equal(operation, await _bo.Next(1007));
            // The first byte tells the senders apart: 1 must carry id 100 and 2 must carry 101, so
            // the relay has replaced what the clients wrote.
            Assert.Equal(99 + operation[0], BitConverter.ToInt32(operation, 5));
        }
    }

    [Fact]
    public async Task A_room_id_opens_only_its_own_seat()
    {
        await StartBattle(1);

        // Three ways to fail: Bo's room with Ada's uid, a made-up room, and an empty room id with
        // a made-up uid.
        Assert.False(await _bo.Join(_bosRoom, _ada.Uid));
        Assert.False(await _bo.Join("r0"));
        Assert.False(await _bo.Join("", "direct0"));
    }

    [Theory]
    [InlineData(1, null, 1009, 0)]
    [InlineData(1, "win", 1009, 1)]
    [InlineData(2, "lose", 1009, 2)]
    [InlineData(1000, null, 1007, 22)]
    [InlineData(1, "addMoney 1000000", 1007, 20)]
    [InlineData(1, "addLife 5", 1007, 21)]
    public async Task Surrender_and_developer_texts_reach_the_other_player(int type, string? text, int id, int value)
    {
        await StartBattle(type);

        await (text is null
            ? _bo.Send(1010, [1]) : _bo.Send(1012, [(byte)text.Length, .. Encoding.UTF8.GetBytes(text)]));

        byte[] body = await _ada.Next(id);
        // The result is in byte 4 of an end frame, while an operation's kind is its first byte.
        Assert.Equal(value, id == 1009 ? body[4] : body[0]);
    }

    [Fact]
    public async Task A_player_who_returns_silently_is_resumed_and_told_the_end()
    {
        await StartBattle(1);
        // Bo gives up while Ada's connection is still open, but she reads nothing of it; she must
        // learn of the end after joining again.
        await _bo.Send(1010, [1]);
        byte[] end = await _bo.Next(1009);

        Assert.True(await _ada.Join(_adasRoom));
        // The first frame 1004 after the return is passed over; the second carries the state that
        // is checked below.
        await _ada.Next(1004);
        byte[] start = await _ada.Next(1004);
        await _ada.Send(1010, [2]);

        Assert.Equal((3, 1), (start[0], start[9]));
        // Frame 1006 repeats the first four bytes of the end frame, and must come before it
        // because Next drops what it passes.
        Assert.Equal(end[..4], await _ada.Next(1006));
        Assert.Equal(end, await _ada.Next(1009));
    }

    private async Task StartBattle(int type)
    {
        await _ada.Match(type);
        await _bo.Match(type);
        JsonNode room = await _ada.Room();
        // Proves that the two were matched with each other and not with the computer.
        Assert.False((bool)room["isAi"]!);
        (_adasRoom, _bosRoom) = ((string)room["roomId"]!, (string)(await _bo.Room())["roomId"]!);

        // Both must have joined before either waits for frame 1005, and both must report with 1004
        // before frame 1006 is awaited.
        Assert.True(await _ada.Join(_adasRoom) && await _bo.Join(_bosRoom));
        Assert.Equal(await _ada.Next(1005), await _bo.Next(1005));
        await Task.WhenAll(_ada.Send(1004, [2]), _bo.Send(1004, [2]));
        await Task.WhenAll(_ada.Next(1006), _bo.Next(1006));
    }
}
