/*
 * Feeds damaged copies of sound input to the parts that read network messages, command text,
 * tables, bundles and update archives. Mutator picks and damages the samples from a fixed seed.
 * The message and command tests go through Feed, which hands over 100,000 inputs and steps the
 * game after every thousand; the file tests write and load a thousand damaged files each. An
 * exception that escapes fails the test, and some tests also check what was refused, written or
 * left usable.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;
using Config;
using Engine;
using GameTests.Playing;
using Google.Protobuf;
using Platform.Bundles;
using TestSupport;
using Varn;

namespace GameTests.Soak;

/// <summary>
/// Damaged input may be refused and logged, but nothing may crash, hang or be written where it must not.
/// </summary>
[Trait("Category", "Soak")]
public sealed class HostileInputTests
{
    private const int Messages = 100_000, Files = 1_000, Batch = 1_000;

    /// <summary>
    /// xUnit creates the class anew for each test, so each starts from the same seed whatever ran
    /// before it.
    /// </summary>
    private readonly Mutator _mutator = new();

    [Fact]
    public void Lobby_packages()
    {
        // The route is written high byte first: 10009 becomes 39 and 25, as 39 * 256 + 25 = 10009.
        static byte[] Push(int route, string body) =>
            [7, (byte)(route >> 8), (byte)route, .. Encoding.UTF8.GetBytes(body)];

        (byte Type, byte[] Body)[] sound =
        [
            (1, [.. """{"code":200,"sys":{"dictVersion":"1","heartbeat":5,"""u8,
                .. """ "protos":{"server":{"101":{"required uInt32 code":1}}}}}"""u8]),
            (3, "{}"u8.ToArray()),
            (4, Push(7, """{"a":[1,2,{"b":"é"}]}""")),
            (4, Push(10009, """{"packages":[{"route":1,"data":{"a":1}},{"route":"2","data":{}}]}""")),
            (4, [5, 1, 8, 200, 1, 18, 3, .. "ada"u8]),
        ];
        using var player = new Player();
        // Replaces the Lua receiver with an empty function, so the messages that still parse cause
        // nothing in the interface.
        player.Game.RunLua("UIManager.OnNetMsg = function() end");

        Feed(player.Game, () =>
        {
            (byte type, byte[] original) = _mutator.Pick(sound);
            // The length is taken after the damage, so the header agrees with the body and the
            // damage is met inside the body.
            byte[] body = _mutator.Mutate(original), package = [type, 0, 0, (byte)body.Length, .. body];
            World.Instance?.NetSystem?.LobbyConnection?.EventHandler?.OnRead(package, 0, package.Length);
        });
    }

    [Fact]
    public void Battle_frames()
    {
        using var player = new Player();
        List<byte[]> sound = CoreTap.Record(() => PlayTheOpening(player)).Frames;
        // Keeps at most five frames of each kind, told apart by the two bytes at offset 2, so that
        // frequent kinds do not crowd out rare ones when one is picked.
        sound = [.. sound.GroupBy(frame => BitConverter.ToUInt16(frame, 2)).SelectMany(kind => kind.Take(5))];

        Feed(player.Game, () =>
        {
            // The first two bytes hold the length, so they are spared here and written below to
            // match the damaged frame. A cut can leave less than the four bytes that length and
            // kind need, and such a frame is skipped.
            byte[] frame = [0, 0, .. _mutator.Mutate(_mutator.Pick(sound).AsSpan(2))];
            if (frame.Length < 4)
                return;

            BinaryPrimitives.WriteUInt16LittleEndian(frame, (ushort)frame.Length);
            World.Instance?.NetSystem?.BattleConnection?.EventHandler?.OnRead(frame, 0, frame.Length);
        });
    }

    [Theory]
    [InlineData(Player.Duel)]
    [InlineData(Player.Melee)]
    public void Command_text(int battleType)
    {
        using var player = new Player();
        List<string> sound = CoreTap.Record(() => PlayTheOpening(player, battleType)).Records;
        // The text before the first comma tells the kinds apart; twenty of each are kept.
        sound = [.. sound.GroupBy(record => record.Split(',')[0]).SelectMany(kind => kind.Take(20))];
        var handler = new LogicCmdHandler();

        Feed(player.Game, () => handler.ProcessCmd(_mutator.Mutate(_mutator.Pick(sound))));
    }

    [Fact]
    public void Table_files()
    {
        using TestGame game = new TestGame().StartEngine();
        byte[] sound = File.ReadAllBytes(Path.Join(Repository.PackagedData, "Configs/ConfigSkill.bin"));
        int refused = 0;

        for (int i = 0; i < Files; i++)
        {
            File.WriteAllBytes(game.UpdateFile("Configs/ConfigSkill.bin"), _mutator.Mutate(sound));
            // Drops the tables already loaded, so that the next access reads the file just
            // written.
            ConfigDataGroupBase.DisposeAll();
            if (Record.Exception(() => ConfigDataGroup<ConfigSkillUnit>.Instance.Count) is { } error)
            {
                Assert.IsType<InvalidProtocolBufferException>(error);
                refused++;
            }
        }

        // Some files must be refused and some accepted; otherwise the damage would be testing only
        // one of the two outcomes.
        Assert.InRange(refused, 1, Files - 1);
    }

    [Fact]
    public void Bundles()
    {
        using TestGame game = new TestGame().StartEngine();
        // Sorted because the order of GetFiles is not guaranteed, and the mutator picks by index.
        byte[][] sound =
        [
            .. Directory.GetFiles(Path.Join(Repository.PackagedData, "android"), "*", SearchOption.AllDirectories)
                .Order().Select(File.ReadAllBytes).Where(bytes => bytes.Length < 50_000),
        ];

        for (int i = 0; i < Files; i++)
        {
            Bundle? bundle = Bundle.Open(game.Folder.Write("damaged.bin", _mutator.Mutate(_mutator.Pick(sound))));
            bundle?.LoadAll();
            bundle?.Unload(withAssets: true);
        }

        // After all the damaged bundles, a table must still give its rows.
        Assert.NotEmpty(ConfigDataGroup<ConfigSkillUnit>.Instance.Rows);
    }

    [Fact]
    public void Update_packages()
    {
        using var folder = new TempFolder();
        folder.Write("source/Update.ver", "1.0.2");
        // Folder names that end in a dot put the archive's paths a few changed bytes away from
        // "..".
        folder.Write("source/a./b./c.bin", new byte[300]);
        ZipFile.CreateFromDirectory(folder["source"], folder["sound.zip"]);
        byte[] sound = File.ReadAllBytes(folder["sound.zip"]);
        using var outer = new TempFolder();
        // Lies three levels down, so a file that climbs up to three levels out of it still lands
        // inside the outer folder, where the search below finds it.
        string data = outer["a/b/data"];

        for (int i = 0; i < Files; i++)
            Utils.TOOLUnCompress(folder.Write("damaged.zip", _mutator.Mutate(sound)), Path.Join(data, "Version"));

        string[] written = Directory.GetFiles(outer.Path, "*", SearchOption.AllDirectories);
        Assert.NotEmpty(written);
        // The slash at the end keeps a sibling whose name merely begins with "data" from passing.
        Assert.All(written, file => Assert.StartsWith(data + "/", file));
    }

    private static void PlayTheOpening(Player player, int battleType = Player.Duel)
    {
        player.Enter(battleType);
        // Stops after frame 400, or sooner if the battle is already won.
        player.Game.WaitUntil(() => CoreTap.Frame > 400 || player.Winner != null);
    }

    private static void Feed(TestGame game, Action feedOne)
    {
        for (int fed = 1; fed <= Messages; fed++)
        {
            feedOne();
            if (fed % Batch != 0)
                continue;

            game.Step();
            // Logged refusals are allowed, so the log is emptied rather than checked, which also
            // keeps it from growing over the whole run.
            game.Log.Clear();
            game.Commands.Clear();
        }

        Assert.False(game.Runtime.QuitRequested);
    }
}
