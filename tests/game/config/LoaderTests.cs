using Config;
using Engine;
using Google.Protobuf;
using Sounds = Engine.ConfigDataGroup<Config.ConfigSoundUnit>;

namespace GameTests.Configuration;

public class LoaderTests : TableTestBase
{
    [Fact]
    public void A_missing_or_corrupt_file_is_tried_again_and_a_loaded_one_is_not()
    {
        Sounds group = Sounds.Instance;
        Assert.Null(group.Get(1));
        Assert.Empty(group.Keys);

        string file = TableFiles.Write("Configs/ConfigSound.bin", [.. TableWith("half"), 0x0A, 0x7F]);
        Assert.Throws<InvalidProtocolBufferException>(() => Sounds.Instance);
        Assert.Null(group.Configs);

        File.WriteAllBytes(file, TableWith("first"));
        Assert.Same(group, Sounds.Instance);
        File.WriteAllBytes(file, TableWith("second"));
        Assert.Equal("first", Sounds.Instance.Get(1)?.Filename);
    }

    [Fact]
    public void A_failed_reload_keeps_the_rows_and_a_restart_leaves_them_to_their_holder()
    {
        string file = TableFiles.Write("Configs/ConfigSound.bin", TableWith("old"));
        Sounds held = Sounds.Instance;
        held.UnLoad();
        File.Delete(file);
        Assert.Equal("old", Sounds.Instance.Get(1)?.Filename);

        File.WriteAllBytes(file, TableWith("updated"));
        Assert.Equal("updated", Assert.Single(Sounds.Instance.Rows).Filename);

        File.WriteAllBytes(file, []);
        ConfigDataGroupBase.DisposeAll();
        Assert.Equal(0, Sounds.Instance.Configs?.Count);
        Assert.Equal("updated", held.Get(1)?.Filename);
    }

    [Fact]
    public void A_message_that_is_no_row_never_loads() => Assert.Null(ConfigDataGroup<ConfigHero>.Instance.Configs);

    private static byte[] TableWith(string filename) =>
        new ConfigSound { Data = { [1] = new ConfigSoundUnit { Filename = filename } } }.ToByteArray();
}
