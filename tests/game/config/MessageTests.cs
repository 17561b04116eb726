using System.Text.Json;
using Config;
using Google.Protobuf;
using Google.Protobuf.Reflection;

namespace GameTests.Configuration;

// What the table messages do beyond their schemas: the reading, writing, comparing and merging rules that the data
// files and the interface's scripts rely on, some of which differ between versions of the runtime.
public class MessageTests
{
    [Fact]
    public void A_map_entry_keeps_its_first_place_and_its_missing_parts_read_as_defaults()
    {
        // Key 7 (row Id 1); no key (Id 2); key 7 again (Id 3); key 4 without a row; key 9 (Id 5) with a stray
        // field 3 inside the entry.
        var table = ConfigUnionTaskReward.GetNewConfig(Bytes(
            "0A06080712020801 0A0412020802 0A06080712020803 0A020804 0A080809120208051801"));

        Assert.Equal([7, 0, 4, 9], table.Keys);
        Assert.True(table.Keys.IsReadOnly);
        Assert.Equal([3, 2, 0, 5], table.Keys.Select(key => table.Get(key)!.Id));
        Assert.Equal(new ConfigUnionTaskRewardUnit(), table.Get(4));
        Assert.Null(table.Get(5));

        // Key 0 is left out of its entry, and a row with nothing set still has its record.
        Assert.Equal(Bytes("0A06080712020803 0A0412020802 0A0408041200 0A06080912020805"), table.ToByteArray());
    }

    // The written form shows the known fields, a bar, and the rest.
    [Theory]
    // A text where a privilege row has its number, as the namesake in a pond row would be.
    [InlineData(typeof(ConfigBountyPrivilegeUnit), "0803 1A0161 1864", "Reward", 100, "0803 1864 | 1A0161")]
    // A packed list where a pond row has its single quality, as in a name row.
    [InlineData(typeof(ConfigBountyPondUnit), "22020102 2003", "Quality", 3, "2003 | 22020102")]
    [InlineData(typeof(ConfigBroadcastUnit), "120161 0801", "Des", 0, "0801 | 120161")]
    [InlineData(typeof(ConfigActDrawUnit), "120161", "Name", 0, "| 120161")]
    [InlineData(typeof(ConfigTestingActUnit), "3005 0802", "RechargeNum", "", "0802 | 3005")]
    // Field 20 is no field of a row; it keeps its kinds apart: numbers first, then records, each in arrival order.
    [InlineData(typeof(ConfigBountyLvUnit), "A2010162 A00105 0801 A00106", "Id", 1, "0801 | A00105 A00106 A2010162")]
    public void A_field_of_a_wrong_kind_is_kept_apart_and_written_back_after_the_known_ones(
        Type rowType, string read, string field, object expected, string written)
    {
        MessageDescriptor descriptor = Descriptor(rowType);
        IMessage row = descriptor.Parser.ParseFrom(Bytes(read));

        Assert.Equal(expected, descriptor.FindFieldByName(field).Accessor.GetValue(row));
        Assert.Equal(Bytes(written.Replace("|", "")), row.ToByteArray());
        Assert.NotEqual(descriptor.Parser.ParseFrom(Bytes(written.Split('|')[0])), row);
        Assert.Equal(row, rowType.GetMethod("Clone")!.Invoke(row, null));
    }

    [Fact]
    public void Number_lists_read_in_any_mix_of_forms_and_are_written_packed_while_text_lists_keep_every_element()
    {
        // Quality as 3, 5 and a packed 9; Pond as a single 4 and a packed 6.
        var name = ConfigBountyNameUnit.Parser.ParseFrom(Bytes("1003 1005 120109 1804 1A0106"));
        Assert.Equal([3, 5, 9], name.Quality);
        Assert.Equal([4, 6], name.Pond);
        Assert.Equal(Bytes("1203030509 1A020406"), name.ToByteArray());

        // Two elements of trigger data, the first empty; a trigger number, which is no element; links 2 and 3.
        var guide = ConfigFunctionGuideUnit.Parser.ParseFrom(Bytes("1A00 1A0161 1807 220102 2003"));
        Assert.Equal(["", "a"], guide.TrigData);
        Assert.Equal([2, 3], guide.LinkFuncGuide);
        Assert.Equal(Bytes("1A00 1A0161 22020203 1807"), guide.ToByteArray());

        // Fields 16 and up take two bytes of tag.
        var draw = new ConfigActDrawUnit { Pic = "a" };
        Assert.Equal(Bytes("9A010161"), draw.ToByteArray());
        Assert.Equal(4, draw.CalculateSize());
    }

    [Fact]
    public void Five_activity_lists_share_one_row_layout_and_an_empty_row_keeps_its_place()
    {
        // Three rows: one with Group 1 and heroes 7 and 8, one with nothing set, one with Group 2.
        byte[] file = Bytes("0A06080122020708 0A00 0A020802");
        MessageParser[] parsers =
        [
            ConfigActAreaCome.Parser, ConfigActAreaCome2.Parser,
            ConfigActHeroTheme.Parser, ConfigActHeroTheme2.Parser, ConfigActHeroTheme3.Parser,
        ];

        Assert.All(parsers, parser =>
        {
            var table = (Engine.ConfigBase)parser.ParseFrom(file);
            Assert.Equal(3, table.Count);
            Assert.Equal(parser.ParseFrom([]).Descriptor.Fields[1].MessageType.Parser.ParseFrom([]), table.Get(1));
            Assert.Equal(file, ((IMessage)table).ToByteArray());
        });
        Assert.Equal(
            new ConfigAcGetWord { Data = { [4] = new ConfigAcGetWordUnit { Id = 1, StoreDirect = -1 } } },
            ConfigAcGetWord.Parser.ParseFrom(
                new ConfigActGetWord { Data = { [4] = new ConfigActGetWordUnit { Id = 1, StoreDirect = -1 } } }
                    .ToByteArray()));
    }

    [Fact]
    public void A_map_compares_and_hashes_regardless_of_order_and_a_list_does_not()
    {
        var (a, b) = (new ConfigItemAudioUnit { Id = 1, FlyAudio = "fly" }, new ConfigItemAudioUnit { Quality = -1 });
        var forth = new ConfigItemAudio { Data = { [1] = a, [2] = b } };
        var back = new ConfigItemAudio { Data = { [2] = b.Clone(), [1] = a.Clone() } };
        Assert.Equal(forth, back);
        Assert.Equal(forth.GetHashCode(), back.GetHashCode());
        Assert.NotEqual(forth, new ConfigItemAudio { Data = { [1] = b, [2] = a } });

        var (one, two) = (new ConfigBetaSignUnit { Day = 1 }, new ConfigBetaSignUnit { Day = 2 });
        Assert.NotEqual(new ConfigBetaSign { Data = { one, two } }, new ConfigBetaSign { Data = { two, one } });
        Assert.NotEqual(
            new ConfigActNewbieHeroUnit { Heros = { 1, 2 } }, new ConfigActNewbieHeroUnit { Heros = { 2, 1 } });

        Assert.Equal(1, new ConfigSocialAppUnit().GetHashCode());
        Assert.Equal(1, new ConfigSocialApp().GetHashCode());
        Assert.False(new ConfigSocialAppUnit().Equals(new ConfigServerNameUnit()));
    }

    [Fact]
    public void Merging_refuses_a_key_held_twice_shares_the_rows_and_appends_lists()
    {
        var (kept, shared) = (new ConfigHeadPortraitUnit { HeadId = 1 }, new ConfigHeadPortraitUnit { HeadId = 2 });
        var table = new ConfigHeadPortrait { Data = { [1] = kept } };
        var other = new ConfigHeadPortrait { Data = { [2] = shared, [1] = new ConfigHeadPortraitUnit() } };
        Assert.Throws<ArgumentException>(() => table.MergeFrom(other));
        Assert.Equal([1, 2], table.Keys);
        Assert.Same(kept, table.Get(1));
        Assert.Same(shared, table.Get(2));

        var list = new ConfigActChessRank { Data = { new ConfigActChessRankUnit { Ranking = 1 } } };
        list.MergeFrom(new ConfigActChessRank { Data = { new ConfigActChessRankUnit { Ranking = 1 } } });
        Assert.Equal([1, 1], list.Data.Select(row => row.Ranking));

        var heroes = new ConfigActNewbieHeroUnit { Id = 3, Heros = { 5 } };
        heroes.MergeFrom(new ConfigActNewbieHeroUnit { Heros = { 5, 6 } });
        Assert.Equal(3, heroes.Id);
        Assert.Equal([5, 5, 6], heroes.Heros);
        heroes.MergeFrom(new ConfigActNewbieHeroUnit { Id = 4 });
        Assert.Equal(4, heroes.Id);
    }

    [Fact]
    public void Texts_are_never_null_and_bad_bytes_in_them_do_not_fail_the_table()
    {
        var row = ConfigServerBaseUnit.Parser.ParseFrom(Bytes("1203 61FF62"));
        Assert.Equal("a\uFFFDb", row.ServerName);

        var refused = Assert.Throws<ArgumentNullException>(() => row.Host = null!);
        Assert.Equal("value", refused.ParamName);
        Assert.Equal("", row.Host);
    }

    [Fact]
    public void The_diagnostic_text_is_json_that_names_the_fields_and_leaves_defaults_out()
    {
        var table = new ConfigSeasonFund { Data = { [3] = new ConfigSeasonFundUnit { Id = 3, Task = { 5, 6 } } } };

        using var json = JsonDocument.Parse(table.ToString());
        JsonElement row = json.RootElement.GetProperty("data").GetProperty("3");
        Assert.Equal(["Id", "Task"], row.EnumerateObject().Select(member => member.Name));
        Assert.Equal([5, 6], row.GetProperty("Task").EnumerateArray().Select(value => value.GetInt32()));
    }

    private static MessageDescriptor Descriptor(Type row) =>
        (MessageDescriptor)row.GetProperty(nameof(ConfigHero.Descriptor))!.GetValue(null)!;

    private static byte[] Bytes(string hex) => Convert.FromHexString(hex.Replace(" ", ""));
}
