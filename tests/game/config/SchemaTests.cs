/*
 * Checks that the config tables turn protobuf bytes into rows, and rows back into the expected
 * bytes. Two small hex files are parsed by each entry of TableType.All, and AssertRows reads the
 * results through the table base class, whatever the row type. The remaining tests build or parse
 * particular messages, and AssertWire compares their exact bytes, which pins field numbers, wire
 * types and order. Bytes supplies the binary form for both routes.
 */
using Config;
using Google.Protobuf;
using Google.Protobuf.Reflection;

namespace GameTests.Configuration;

public class SchemaTests
{
    // Keys 5, 3, 9 and 3 again, whose rows have 1, 2, 3 and 4 in their first field.
    private const string MapFile = "0A06080512020801 0A06080312020802 0A06080912020803 0A06080312020804";
    /// <summary>
    /// Three rows with 1, 4 and 3 in their first field. MapFile leaves the same values once its
    /// second key 3 has replaced the first, so AssertRows can expect one list for both shapes.
    /// </summary>
    private const string ListFile = "0A020801 0A020804 0A020803";

    [Fact]
    public void Every_table_answers_its_rows_in_file_order()
    {
        // Field 1 of a container holds its rows; whether it is a map or a repeated field decides
        // which sample file fits the table.
        var tables = TableType.All.ToLookup(table => table.Descriptor.Fields[1].IsMap);
        Assert.Equal((91, 16), (tables[true].Count(), tables[false].Count()));
        // The row message is the first one in the first file that the container's schema imports,
        // so this total shifts when a row schema gains or loses a field.
        Assert.Equal(948, TableType.All.Sum(
            table => table.Descriptor.File.Dependencies[0].MessageTypes[0].Fields.InFieldNumberOrder().Count));

        Assert.All(tables[true], table => AssertRows(table.Parse(Bytes(MapFile)), keys: [5, 3, 9], absent: 4));
        Assert.All(tables[false], table => AssertRows(table.Parse(Bytes(ListFile)), keys: [0, 1, 2], absent: 3));
        Assert.All(TableType.All, table => Assert.Empty(table.Parse([]).Keys));
    }

    [Fact]
    public void No_bytes_give_no_table_and_malformed_bytes_the_parse_error()
    {
        Assert.Null(ConfigHero.GetNewConfig(null));
        Assert.Equal(4, ConfigHero.GetNewConfig(Bytes(MapFile)).Get(3)?.Id);
        // The tag 0A announces 6 bytes but only one follows, so the input ends inside a row.
        Assert.Throws<InvalidProtocolBufferException>(() => ConfigHero.GetNewConfig(Bytes("0A0608")));
    }

    [Fact]
    public void Slots_and_ranges_have_their_field_numbers_and_types()
    {
        // A tag is the field number times 8 plus the wire type. 2A is 42, hence field 5, and EA03
        // is 490, hence field 61: Icon1 and Icon8 lie 56 apart, 8 numbers per slot.
        AssertWire("2A0161 3002 5A0103 EA030161 8A040161 A00404", new ConfigWeaponAttributeUnit
        {
            Icon1 = "a", Skill1 = 2, FieldLocat1 = { 3 }, Icon8 = "a", DataSheet8 = { "a" }, UnitConvert8 = 4,
        });
        // Slot 4 differs from slot 3: its FieldLocat4 and UnitConvert4 are single strings, not a
        // number list and a number.
        AssertWire("1A0161 B2010103 B80104 EA010161 F2010161 FA010161", new ConfigTalentSkillAttrUnit
        {
            Icon1 = "a", FieldLocat3 = { 3 }, UnitConvert3 = 4, FieldLocat4 = "a", UnitConvert4 = "a", Entry = { "a" },
        });
        AssertWire("420101 4A0102 6A0103 720104 BA010105", new ConfigHeroSkillIndexUnit
        {
            WeaponSkill3 = { 1 }, AreaSkill1 = { 2 }, AreaSkill5 = { 3 }, SoulSkill1 = { 4 }, SoulSkill10 = { 5 },
        });
        AssertWire("4A0101 620102 8A010103 D2010104", new ConfigHeroTransformUnit
        {
            WeaponTransform1 = { 1 }, AreaTransform1 = { 2 }, SoulTransform1 = { 3 }, SoulTransform10 = { 4 },
        });
    }

    // A list is read packed or one value per tag and written packed. A field whose wire type does not fit its schema,
    // or whose number the schema lacks, is kept and written after the known ones. A default is never written.
    [Theory]
    [InlineData("ConfigUrfBaseUnit", "1001 12020003 1004", """{ "HeroPond": [ 1, 0, 3, 4 ] }""", "1204 01000304")]
    [InlineData("ConfigModeDramaUnit", "4800 3200 4805 320161",
        """{ "EnemyLineup": [ "", "a" ], "StageRestrictionDesc": [ 0, 5 ] }""", "3200 320161 4A020005")]
    [InlineData("ConfigTalentSkillAttrUnit", "4001 4002", """{ "FieldLocat1": [ 1, 2 ] }""", "42020102")]
    [InlineData("ConfigWeaponAttributeUnit", "980601 5801", """{ "FieldLocat1": [ 1 ] }""", "5A0101 980601")]
    [InlineData("ConfigOtherRewardUnit", "1007 0801", """{ "Id": 1 }""", "0801 1007")]
    [InlineData("ConfigRecommendedLineupUnit", "1805 1002", """{ "RecommendedType": 2 }""", "1002 1805")]
    [InlineData("ConfigPhalanxBaseUnit", "250000C03F 0800", """{ "PhalanxDamage": 1.5 }""", "250000C03F")]
    [InlineData("ConfigPhalanxBaseUnit", "2500000000", "{ }", "")]
    [InlineData("ConfigInbornUnit", "0800 1A00 2800", "{ }", "")]
    [InlineData("ConfigLineupJoinUnit", "0807 1000 1800", """{ "Id": 7 }""", "0807")]
    public void A_row_reads_its_fields_and_writes_them_back_in_order(
        string row, string file, string reads, string writes)
    {
        // Rows are found by name, so a misspelt one gives null here and fails on the next line.
        Type type = typeof(ConfigHero).Assembly.GetType($"{nameof(Config)}.{row}")!;
        var descriptor = (MessageDescriptor)type.GetProperty(nameof(ConfigHero.Descriptor))!.GetValue(null)!;
        IMessage parsed = descriptor.Parser.ParseFrom(Bytes(file));

        // The JSON text leaves out unknown fields; only the written bytes show that they were
        // kept.
        Assert.Equal(reads, parsed.ToString());
        AssertWire(writes, parsed);
    }

    [Fact]
    public void An_empty_row_keeps_its_key_and_a_float_compares_by_its_bits()
    {
        var file = new ConfigLineupJoin { Data = { [4] = new() } };
        ConfigLineupJoin table = ConfigLineupJoin.GetNewConfig(file.ToByteArray());
        Assert.Equal([4], table.Keys);
        Assert.Equal(new ConfigLineupJoinUnit(), table.Get(4));

        // Ordinary float comparison would give the opposite answer in both cases: NaN differs from
        // itself, and 0 equals -0.
        static ConfigPhalanxBaseUnit Damage(float value) => new() { PhalanxDamage = value };
        Assert.Equal(Damage(float.NaN), Damage(float.NaN));
        Assert.Equal(Damage(float.NaN).GetHashCode(), Damage(float.NaN).GetHashCode());
        Assert.NotEqual(Damage(0f), Damage(-0f));
    }

    private static void AssertRows(Engine.ConfigBase table, int[] keys, int absent)
    {
        Assert.Equal(keys, table.Keys);
        Assert.Equal(keys.Length, table.Count);
        // A missing row yields null here and so fails the comparison instead of throwing.
        Assert.Equal([1, 4, 3], keys.Select(table.Get).Select(row => row?.Descriptor.Fields[1].Accessor.GetValue(row)));
        Assert.Null(table.Get(absent));
        Assert.Null(table.Get(-1));
    }

    private static void AssertWire(string hex, IMessage row) => Assert.Equal(Bytes(hex), row.ToByteArray());

    private static byte[] Bytes(string hex) => Convert.FromHexString(hex.Replace(" ", ""));
}
