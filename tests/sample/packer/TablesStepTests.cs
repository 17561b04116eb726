/*
 * Packs JSON tables into binary files and parses those with the generated Config classes, so
 * writer and reader are checked against each other. The fault cases check that the report names
 * the table's file and, for a bad row, its number counted from 1.
 */
using Config;
using Sample.Packer;
using TestSupport;

namespace SampleTests.Packing;

public sealed class TablesStepTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void Rows_are_packed_in_the_order_written_and_a_list_may_repeat_an_id()
    {
        _folder.Write("in/tables/ConfigHero.json", """
            [{ "Id": 9, /* fox */ "Scale": 1.5, "Operation": [1, 2] }, { "Id": 3 }]
            """);
        _folder.Write("in/tables/ConfigPvpBoss.json", """[{ "Id": 1 }, { "Id": 1 }]""");

        Assert.Empty(Packer.Pack(_folder["in"], _folder["out"]));

        ConfigHero heroes = ConfigHero.GetNewConfig(File.ReadAllBytes(_folder["out/Configs/ConfigHero.bin"]));
        // Keys keep the written order, 9 before 3, rather than being sorted.
        Assert.Equal([9, 3], heroes.Keys);
        Assert.Equal(new ConfigHeroUnit { Id = 9, Scale = 1.5f, Operation = { 1, 2 } }, heroes.Get(9));
        Assert.Equal(2, ConfigPvpBoss.GetNewConfig(File.ReadAllBytes(_folder["out/Configs/ConfigPvpBoss.bin"])).Count);
    }

    [Theory]
    [InlineData("ConfigHero", """[{ "Id": 1 }, { "Id": 2, "Hight": 1 }]""", "Row 2: .*Hight")]
    [InlineData("ConfigHero", """[{ "Id": 1 }, { "Id": 1 }]""", "Row 2: .*twice")]
    [InlineData("ConfigPvpBoss", """[{ "Boss": [7] }, { "Boss": [7, 8] }]""", "Row 2: Boss names 8")]
    [InlineData("ConfigHeroes", "[]", "No table")]
    public void A_fault_names_its_file_and_row(string table, string rows, string message)
    {
        // Present in every case so that the boss table has something to refer to: monster 7
        // exists, so its first row passes and only the 8 in the second is reported.
        _folder.Write("in/tables/ConfigMonster.json", """[{ "Id": 7 }]""");
        _folder.Write($"in/tables/{table}.json", rows);

        ContentException error = Assert.Single(Packer.Pack(_folder["in"], _folder["out"]));

        Assert.Equal($"tables/{table}.json", error.File);
        Assert.Matches(message, error.Message);
    }
}
