/*
 * Plays one duel in real time over a link that delays, jitters and now and then holds all traffic,
 * then checks that both players saw the same battle. Each round of the loop waits for a quiet
 * moment, holds the link, and times when the slow-connection notice reaches each player and when
 * it has left both. The figures go to the test output before the closing assertions, so a run that
 * fails there still shows them.
 */
using System.Diagnostics;
using GameTests.Playing;
using Xunit.Abstractions;

namespace GameTests.Soak;

[Trait("Category", "Soak")]
public sealed class PoorLinkTests(ITestOutputHelper output)
{
    private const string SlowNotice = "Your connection is slow";
    /// <summary>
    /// Random.Next leaves out its upper bound, so the next hold is aimed 40 to 159 frames ahead.
    /// </summary>
    private const int FewestFramesBetweenHolds = 40, MostFramesBetweenHolds = 160;

    /// <summary>A battle outlives about four holds; fewer would leave the notice hardly tried.</summary>
    private const int FewestJudgedHolds = 2;

    private static readonly TimeSpan Delay = TimeSpan.FromMilliseconds(150), Jitter = TimeSpan.FromMilliseconds(50);
    private static readonly TimeSpan HoldLength = TimeSpan.FromSeconds(3);

    /// <summary>Eight times as long as a run on a busy machine; beyond it the battle is taken to hang.</summary>
    private static readonly TimeSpan LongestRun = TimeSpan.FromMinutes(5);

    /// <summary>Longer than any run; the link stops by itself after it.</summary>
    private static readonly TimeSpan LinkLifetime = LongestRun * 2;

    [Fact]
    public void A_duel_over_a_slow_link_that_stalls_ends_alike_for_both_and_tells_each_player_of_each_stall()
    {
        var run = Stopwatch.StartNew();
        var random = new Random(1);
        using var link = new PoorLink(Delay, Jitter, LinkLifetime, seed: 1);
        using var duel = new Duel(link.Open, keepsRealTime: true);
        duel.Start();
        List<(TimeSpan First, TimeSpan Second, TimeSpan Gone)> notices = [];

        while (duel.Player.Winner == null)
        {
            Assert.True(run.Elapsed < LongestRun, $"The battle is still at frame {CoreTap.Frame}");
            int frame = CoreTap.Frame + random.Next(FewestFramesBetweenHolds, MostFramesBetweenHolds);
            // Waiting until neither player sees the notice ensures that the next sighting belongs
            // to the new hold and not to the one before.
            duel.PlayUntil(() => CoreTap.Frame >= frame && duel.See(SlowNotice) == (false, false));
            if (duel.Player.Winner != null)
                break;

            link.Hold(HoldLength);
            var held = Stopwatch.StartNew();
            TimeSpan? first = null, second = null;
            duel.PlayUntil(() =>
            {
                (bool firstSees, bool secondSees) = duel.See(SlowNotice);
                // The ??= keeps the time of the first sighting; later polls leave it alone, even
                // if the notice has gone for one player before the other sees it.
                first ??= firstSees ? held.Elapsed : null;
                second ??= secondSees ? held.Elapsed : null;
                return first != null && second != null;
            });
            // The clock started with the hold, so its length is taken off below: a notice gone
            // after 3.4 s counts as 0.4 s.
            duel.PlayUntil(() => !link.IsHolding && duel.See(SlowNotice) == (false, false));

            // A battle that ends meanwhile takes the notice with it.
            if (duel.Player.Winner == null)
                notices.Add((first!.Value, second!.Value, held.Elapsed - HoldLength));
        }

        var (firstPictures, secondPictures) = duel.Pictures;
        // Only frames that both players recorded can be compared: frames 1, 2, 3 against 2, 3, 4
        // leave 2 and 3.
        int[] common = [.. firstPictures.Keys.Intersect(secondPictures.Keys).Order()];
        output.WriteLine($"battle: {CoreTap.Frame} frames, won by camp {duel.Player.Winner}; " +
            $"{common.Length} frames compared, the last {common.LastOrDefault()}");
        output.WriteLine($"holds: {link.Holds}, of which the battle outlived {notices.Count}");
        foreach (var (first, second, gone) in notices)
        {
            output.WriteLine($"  notice shown {Seconds(first)} and {Seconds(second)} after the hold began, " +
                $"gone from both {Seconds(gone)} after it ended");
        }
        output.WriteLine($"largest lag: a ping of {duel.LongestPing} ms; a chunk held {Seconds(link.LongestDelay)}");
        output.WriteLine($"run: {Seconds(run.Elapsed)}");

        // With no common frame the loop below would pass without comparing anything.
        Assert.NotEmpty(common);
        foreach (int each in common)
        {
            Assert.True(firstPictures[each] == secondPictures[each],
                $"Frame {each}:\n{firstPictures[each]}\n---\n{secondPictures[each]}");
        }
        Assert.Empty(duel.Errors);
        Assert.InRange(notices.Count, FewestJudgedHolds, int.MaxValue);
    }

    private static string Seconds(TimeSpan time) => $"{time.TotalSeconds:0.00} s";
}
