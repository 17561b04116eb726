using Config;
using Engine;
using Google.Protobuf;
using Servers = Engine.ConfigDataGroup<Config.ConfigServerNameUnit>;

namespace GameTests.Configuration;

public sealed class LoaderTests : IDisposable
{
    // A table that the sample ships no file for.
    private const string TablePath = "Configs/ConfigServerName.bin";

    private readonly TestGame _game = new TestGame().StartEngine();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_missing_or_corrupt_file_is_tried_again_and_a_loaded_one_is_not()
    {
        Servers group = Servers.Instance;
        Assert.Null(group.Get(1));
        Assert.Empty(group.Keys);

        string file = _game.UpdateFile(TablePath);
        File.WriteAllBytes(file, [.. TableWith("half"), 0x0A, 0x7F]);
        Assert.Throws<InvalidProtocolBufferException>(() => Servers.Instance);
        Assert.Null(group.Configs);

        File.WriteAllBytes(file, TableWith("first"));
        Assert.Same(group, Servers.Instance);
        File.WriteAllBytes(file, TableWith("second"));
        Assert.Equal("first", Servers.Instance.Get(1)?.ServerName);
    }

    [Fact]
    public void A_failed_reload_keeps_the_rows_and_a_restart_leaves_them_to_their_holder()
    {
        string file = _game.UpdateFile(TablePath);
        File.WriteAllBytes(file, TableWith("old"));
        Servers held = Servers.Instance;
        held.UnLoad();
        File.Delete(file);
        Assert.Equal("old", Servers.Instance.Get(1)?.ServerName);

        File.WriteAllBytes(file, TableWith("updated"));
        Assert.Equal("updated", Assert.Single(Servers.Instance.Rows).ServerName);

        File.WriteAllBytes(file, []);
        ConfigDataGroupBase.DisposeAll();
        Assert.Equal(0, Servers.Instance.Configs?.Count);
        Assert.Equal("updated", held.Get(1)?.ServerName);
    }

    [Fact]
    public void A_message_that_is_no_row_never_loads()
    {
        Assert.Null(ConfigDataGroup<ConfigHero>.Instance.Configs);

        // A namesake of the sound rows that lives outside the tables' namespace names no table.
        Assert.Null(TableType.OfRow(typeof(ConfigSoundUnit)));
        Assert.NotNull(TableType.OfRow(typeof(Config.ConfigSoundUnit)));
    }

    private sealed class ConfigSoundUnit;

    private static byte[] TableWith(string name) =>
        new ConfigServerName { Data = { [1] = new ConfigServerNameUnit { ServerName = name } } }.ToByteArray();
}
