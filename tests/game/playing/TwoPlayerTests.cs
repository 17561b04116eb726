/*
 * Runs a Duel past frame 100, cuts it once and then twice in a row, and compares the two players'
 * pictures before and after.
 */
using Platform;

namespace GameTests.Playing;

public sealed class TwoPlayerTests
{
    [Fact]
    public void Both_see_the_same_battle_and_one_who_is_cut_off_comes_back_to_it()
    {
        using var duel = new Duel();
        duel.Start();
        duel.PlayUntil(() => CoreTap.Frame > 100);
        AssertSame();

        duel.Cut();
        AssertSame();

        // Twice running, the second time in the middle of catching up.
        duel.Cut();
        duel.Cut();
        AssertSame();

        // Catching up must leave the time scale back at the battle's own speed.
        Assert.Equal(BattleDataMgr.Instance.speedNum, Time.Scale);
        Assert.Empty(duel.Errors);

        void AssertSame()
        {
            (string first, string second) = Assert.NotNull(duel.NextCommonPictures());
            // Two empty pictures would be equal too, so the content is checked first.
            Assert.Contains("camp 1 cell", first);
            Assert.True(first == second, $"{first}\n---\n{second}");
        }
    }
}
