/*
 * Checks how tables and data assets are loaded, kept and released by their shared group objects.
 * Reading `Instance` is what triggers a load, so the order of file writes and `Instance` reads is
 * the substance of these tests. `UnLoad` asks for a reload on the next read, while `DisposeAll`
 * makes the next read build a new group. The serializer that turns tables into files and back is
 * tested here too.
 */
using Config;
using Engine;
using Google.Protobuf;
using Platform.Bundles;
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
        // A whole row followed by a cut-off one: the good row must not be left behind in `Configs`
        // when parsing throws.
        File.WriteAllBytes(file, [.. TableWith("half"), 0x0A, 0x7F]);
        Assert.Throws<InvalidProtocolBufferException>(() => Servers.Instance);
        Assert.Null(group.Configs);

        File.WriteAllBytes(file, TableWith("first"));
        Assert.Same(group, Servers.Instance);
        // The group is loaded by now, so this newer file must go unread and "first" remains.
        File.WriteAllBytes(file, TableWith("second"));
        Assert.Equal("first", Servers.Instance.Get(1)?.ServerName);
    }

    [Fact]
    public void A_failed_reload_keeps_the_rows_and_a_restart_leaves_them_to_their_holder()
    {
        string file = _game.UpdateFile(TablePath);
        File.WriteAllBytes(file, TableWith("old"));
        Servers held = Servers.Instance;
        // After `UnLoad` the next `Instance` read tries the file again. With the file deleted the
        // old row survives, and the attempt is repeated once a file is back.
        held.UnLoad();
        File.Delete(file);
        Assert.Equal("old", Servers.Instance.Get(1)?.ServerName);

        File.WriteAllBytes(file, TableWith("updated"));
        Assert.Equal("updated", Assert.Single(Servers.Instance.Rows).ServerName);

        // An empty file is a valid message with no rows, so the new group has a count of 0, not
        // null configs. The old group, still held, keeps its row.
        File.WriteAllBytes(file, []);
        ConfigDataGroupBase.DisposeAll();
        Assert.Equal(0, Servers.Instance.Configs?.Count);
        Assert.Equal("updated", held.Get(1)?.ServerName);
    }

    [Fact]
    public void A_message_that_is_no_row_never_loads()
    {
        // `ConfigHero` is a whole table, not a row type, so no file can be matched to it.
        Assert.Null(ConfigDataGroup<ConfigHero>.Instance.Configs);

        // A namesake of the sound rows that lives outside the tables' namespace names no table.
        Assert.Null(TableType.OfRow(typeof(ConfigSoundUnit)));
        Assert.NotNull(TableType.OfRow(typeof(Config.ConfigSoundUnit)));
    }

    [Fact]
    public void A_data_asset_comes_from_the_bundle_of_its_id_once_and_a_restart_gives_the_bundle_back()
    {
        File.WriteAllBytes(
            _game.UpdateFile("android/model/7.bin"),
            new BundleWriter("7.bin").Add("7", Template.Kind, "{}").ToBytes());
        ScriptableObjGroup<Template> assets = ScriptableObjGroup<Template>.Instance;

        Template first = Assert.IsType<Template>(assets.Get(7));
        Assert.Same(first, assets.Get(7));
        Assert.Null(assets.Get(8));
        Assert.Same(assets, ScriptableObjGroup<Template>.Instance);

        // The group has to let go of its assets first; only then can the tick unload the bundle,
        // and asking for 7 again gives a new object.
        ScriptableObjGroupBase.DisposeAll();
        ResourceManager.Instance.UnLoadAssetBundleByTick();
        ScriptableObjGroup<Template> fresh = ScriptableObjGroup<Template>.Instance;
        Assert.NotSame(assets, fresh);
        Assert.NotSame(first, fresh.Get(7));
    }

    [Fact]
    public void A_message_written_to_a_file_replaces_it_and_reads_back_while_nothing_writes_nothing()
    {
        string file = _game.DataFile("written.bin");
        File.WriteAllText(file, "a longer file than the table");
        ConfigServerName? none = null;

        // An empty message is zero bytes long, so any text left over from the longer old file
        // would show here.
        ConfigSerializer.Serialize(new ConfigServerName(), file);
        Assert.Empty(File.ReadAllBytes(file));
        ConfigSerializer.Serialize(new ConfigServerName { Data = { [2] = new ConfigServerNameUnit { Id = 2 } } }, file);
        // Serializing null must leave the file alone; the row with id 2 is read back below.
        ConfigSerializer.Serialize(none, file);

        Assert.Equal(2, ConfigSerializer.Deserialize<ConfigServerName>(File.ReadAllBytes(file)).Get(2)?.Id);
        Assert.Null(ConfigSerializer.Deserialize<ConfigServerName>(null));
    }

    /// <summary>
    /// Inside this class the short name means this type, which is why the real row type is written
    /// with its namespace above.
    /// </summary>
    private sealed class ConfigSoundUnit;

    /// <summary>
    /// The row is stored under key 1 with its own `Id` unset, so `Get(1)` finds it by the map key.
    /// </summary>
    private static byte[] TableWith(string name) =>
        new ConfigServerName { Data = { [1] = new ConfigServerNameUnit { ServerName = name } } }.ToByteArray();
}
