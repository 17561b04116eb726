/*
 * Checks the lookup helpers that read settings, prices, strengths and skill parameters from the
 * tables. Each test loads just the rows it needs with `SetRows` and then asks `StaticConfigUtil`
 * or `SkillHelper` for a value. Rows are often given out of id order or in duplicate, so that the
 * results show whether file order or id decides. Missing numbers come back as 0 and missing rows
 * as null.
 */
using Config;
using Varn;

namespace GameTests.Configuration;

public sealed class LookupTests : IDisposable
{
    private readonly TestGame _game = new TestGame().StartEngine();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Spaces around the number and a minus sign are accepted. Fractions, empty text and
    /// 2147483648, one more than an `int` can hold, give 0 instead of throwing.
    /// </summary>
    [Theory]
    [InlineData(" 42 ", 42)]
    [InlineData("-7", -7)]
    [InlineData("1.5", 0)]
    [InlineData("", 0)]
    [InlineData("2147483648", 0)]
    public void A_setting_that_is_no_integer_reads_as_zero(string value, int expected)
    {
        _game.SetRows(new ConfigGlobalUnit { Id = 2, Value = value });

        Assert.Equal(expected, StaticConfigUtil.GetGlobalNum(2));
        Assert.Equal(0, StaticConfigUtil.GetGlobalNum(3));
        // Client settings are a separate table, so id 2 in the global one isn't found there.
        Assert.Null(StaticConfigUtil.GetClientConfig(2));
    }

    [Theory]
    [InlineData(1, 0, 10)]
    [InlineData(1, 30000, 11)]
    [InlineData(1, 90000, 11)]
    [InlineData(2, 5000, 12)]
    [InlineData(3, 0, null)]
    [InlineData(0, 0, null)]
    public void A_wave_keeps_its_last_strength_past_its_last_span(int wave, int time, int? expected)
    {
        // `Time` is the end of a row's span. In wave 1, time 0 fits row 10, 30000 is past it and
        // falls to row 11, and 90000 is past both and stays at row 11.
        _game.SetRows<ConfigPvpMonsterHpSpUnit>(
            new() { Id = 10, Wave = 1 }, new() { Id = 11, Wave = 1, Time = 60000 }, new() { Id = 12, Wave = 2 });

        Assert.Equal(expected, StaticConfigUtil.FindPvpMonsterHpSpUnit(wave, time)?.Id);
    }

    [Fact]
    public void Heroes_bought_past_the_table_cost_the_last_price()
    {
        _game.SetRows<ConfigHeroProduceUnit>();
        Assert.Equal(0, StaticConfigUtil.GetCostEnergy(1));

        // The highest id sets the last price, not the last row in the file: 7 costs 30 although
        // the row with 20 comes last.
        _game.SetRows<ConfigHeroProduceUnit>(
            new() { Id = 3, Spend = 30 }, new() { Id = 1, Spend = 10 }, new() { Id = 2, Spend = 20 });

        Assert.Equal(20, StaticConfigUtil.GetCostEnergy(2));
        Assert.Equal(30, StaticConfigUtil.GetCostEnergy(7));

        // Id 3 falls in a gap between 1 and 5 and costs the last price too.
        _game.SetRows<ConfigHeroProduceUnit>(new() { Id = 1, Spend = 10 }, new() { Id = 5, Spend = 50 });
        Assert.Equal(50, StaticConfigUtil.GetCostEnergy(3));
    }

    [Fact]
    public void Scans_take_the_first_exact_match_in_the_file()
    {
        _game.SetRows<ConfigFxPropertyUnit>(new() { Id = 9, Path = "fx/hit" }, new() { Id = 1, Path = "fx/hit" });

        Assert.Equal(9, StaticConfigUtil.GetFXProperty("fx/hit")?.Id);
        Assert.Null(StaticConfigUtil.GetFXProperty("fx/Hit"));
    }

    [Fact]
    public void An_area_row_is_the_first_in_the_file_for_its_hero_and_level()
    {
        // Ids 5 and 3 share hero and level, and the earlier row wins over the lower id. Hero 7
        // with level 1 finds nothing, though each number occurs in some row: both must match in
        // one.
        _game.SetRows<ConfigAreaWarUnit>(
            new() { Id = 5, Hero = 7, Star = 2 },
            new() { Id = 3, Hero = 7, Star = 2 },
            new() { Id = 4, Hero = 8, Star = 1 });

        Assert.Equal(5, SkillHelper.GetAreaUnit(7, 2)?.Id);
        Assert.Equal(4, SkillHelper.GetAreaUnit(8, 1)?.Id);
        Assert.Null(SkillHelper.GetAreaUnit(7, 1));
        Assert.Null(SkillHelper.GetAreaUnit(8, 2));
    }

    [Fact]
    public void Parameters_outside_their_list_read_as_zero()
    {
        var state = new ConfigStateUnit { StateParam1 = { 3, 4 }, StateParam2 = { 5, 9 } };
        var skill = new ConfigSkillUnit { TargetParam = { 6 } };

        // Id 1 reads the first entry of `StateParam1` and id 2 the second of `StateParam2`; ids 0
        // and 3 name no list.
        Assert.Equal([0, 3, 9, 0], Enumerable.Range(0, 4).Select(id => StaticConfigUtil.GetStateParam(state, id, 1)));
        // `Range(-1, 3)` yields three ids, -1, 0 and 1, and only 0 lies inside the one-entry list.
        Assert.Equal([0, 6, 0], Enumerable.Range(-1, 3).Select(id => StaticConfigUtil.GetTargetParam(skill, id, 1)));
    }
}
