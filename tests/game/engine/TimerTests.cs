/*
 * Checks the tick-driven TimerManager, the polled CTimer and the millisecond stamp of TimeUtils
 * without waiting for real time. Manager callbacks mostly write into a shared list, whose content
 * after each Tick tells what ran and in which order. The other two read the platform's clock, so
 * their tests create a TestRuntime first and move or replace that clock.
 */
using Engine;
using Platform;
using TestSupport;
using Util;

namespace GameTests;

public sealed class TimerTests
{
    private readonly TimerManager _timers = new();
    private readonly List<object> _ran = [];

    [Fact]
    public void A_timer_runs_once_and_only_after_its_time_has_passed()
    {
        _timers.SetTimer(1, () => _timers.SetTimer(0, _ran.Add, "inner"));
        _timers.SetTimer(1, _ran.Add, "outer");
        // Nothing is ever added for the null argument, as the expected lists show.
        _timers.SetTimer(1, _ran.Add, null);

        // The elapsed time equals the delay here and nothing runs: a timer is due only when more
        // than its delay has passed.
        _timers.Tick(1);
        Assert.Empty(_ran);
        _timers.Tick(0.5f);
        Assert.Equal(["outer"], _ran);
        _timers.Tick(0.5f);
        _timers.Tick(0.5f);
        Assert.Equal(["outer", "inner"], _ran);
    }

    [Fact]
    public void The_last_timer_takes_the_place_of_one_that_ran_or_failed()
    {
        _timers.SetTimer(0, () => throw new InvalidOperationException());
        _timers.SetTimer(0, _ran.Add, 2);
        _timers.SetTimer(9, _ran.Add, 3);
        _timers.SetTimer(0, _ran.Add, 4);

        _timers.Tick(1);

        // Slots start as [throws, 2, 3, 4]. After the failure 4 moves to slot 0 and runs, then 3
        // moves there and is not due, and then 2 runs from slot 1.
        Assert.Equal([4, 2], _ran);
    }

    [Fact]
    public void A_timer_that_clears_itself_delays_its_successor_by_a_tick_and_loses_nothing()
    {
        void ClearsItself()
        {
            _ran.Add(1);
            _timers.ClearTimer(ClearsItself);
        }

        _timers.SetTimer(0, ClearsItself);
        _timers.SetTimer(0, _ran.Add, 2);

        _timers.Tick(1);
        Assert.Equal([1], _ran);
        // The successor was passed over in the first tick because the list shifted under it, but
        // it is still there and runs now.
        _timers.Tick(1);
        Assert.Equal([1, 2], _ran);
    }

    [Fact]
    public async Task Another_thread_may_set_and_clear_timers_while_they_run()
    {
        const int count = 50_000;
        int fired = 0;
        static void Never() => Assert.Fail();
        Task socketThread = Task.Run(() =>
        {
            for (int i = 0; i < count; i++)
            {
                _timers.SetTimer(float.MaxValue, Never);
                // With a delay of -1 the timer is due even in Tick(0), where a delay of 0 would
                // not be. The plain increment is enough because callbacks run on the ticking
                // thread.
                _timers.SetTimer(-1, () => fired++);
                _timers.ClearTimer(Never);
            }
        });

        while (!socketThread.IsCompleted)
            _timers.Tick(0);
        await socketThread;
        // Collects the timers that were set after the loop's last tick, without which the count
        // could fall short.
        _timers.Tick(0);
        Assert.Equal(count, fired);

        // The lock is not held during a callback, or this one would wait in vain.
        _timers.SetTimer(0, () => _ran.Add(Task.Run(() => _timers.ClearTimer(Never)).Wait(TimeSpan.FromSeconds(30))));
        _timers.Tick(1);
        Assert.Equal([true], _ran);
    }

    [Fact]
    public void A_polled_timer_follows_its_clock()
    {
        using var runtime = new TestRuntime();
        Time.Scale = 0.5f;
        CTimer real = new(), scaled = new();
        real.Startup(2);
        scaled.Startup(2, bRealTime: false);

        // Started at time 0, both count from 1.
        runtime.Step(seconds: 2.5f);
        // Real time has passed 1.5 of 2 seconds, which leaves 0.5 and gives 0.75. Scaled time is
        // at 1.25, so 0.25 has passed.
        Assert.Equal((0.5f, 0.75f, 0.25f), (real.GetRemain(), real.GetPassPrecent(), scaled.GetPass()));
        Assert.False(real.TimeOver());

        runtime.Step(seconds: 0.5f);
        // Tuple elements are evaluated left to right, so IsActive is read after TimeOver has
        // reported the end.
        Assert.Equal((true, false, 1f), (real.TimeOver(), real.IsActive(), real.GetPassPrecent()));
        Assert.False(scaled.ToNextTime());

        scaled.ToTimeOver();
        // ToNextTime reports the end and starts the next round, hence the full 2 seconds
        // remaining.
        Assert.Equal((true, 2f), (scaled.ToNextTime(), scaled.GetRemain()));
    }

    [Fact]
    public void The_wall_clock_stamp_counts_milliseconds_since_the_first_day_of_year_one()
    {
        using var runtime = new TestRuntime(options => options with { Clock = new StoppedAtUnixEpoch() });

        // 719162 days from 0001-01-01 to 1970-01-01.
        Assert.Equal(62_135_596_800_000, TimeUtils.GetCurrSystemTime());
    }

    /// <summary>
    /// A clock that stands still makes the stamp exact: 719162 days of 86,400,000 ms are
    /// 62,135,596,800,000.
    /// </summary>
    private sealed class StoppedAtUnixEpoch : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() => DateTimeOffset.UnixEpoch;
    }
}
