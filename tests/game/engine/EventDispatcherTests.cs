/*
 * Pins down how the event dispatcher orders, removes and isolates listeners, and how it treats
 * mismatched callback types. The listeners A and B append their letter to a shared string, which
 * Dispatch empties before it raises the event and then returns, so each result shows one dispatch
 * only.
 */
using Engine;
using TestSupport;

namespace GameTests;

public sealed class EventDispatcherTests
{
    private const int Id = 7;

    private readonly EventDispatcher _bus = new();
    private string _heard = "";

    [Fact]
    public void Listeners_run_in_order_and_leave_one_registration_at_a_time()
    {
        _bus.Regist(Id, A);
        _bus.Regist(Id, B);
        _bus.Regist(Id, A);
        Assert.Equal("ABA", Dispatch());

        // A new delegate for the same method equals the registered one, and the last match goes:
        // ABA becomes AB. The next line removes a callback of another type that was never
        // registered, which has no effect.
        _bus.UnRegist(Id, new Act(A));
        _bus.UnRegist<int>(Id, _ => { });
        Assert.Equal("AB", Dispatch());

        _bus.UnRegist(Id, A);
        _bus.UnRegist(Id, B);
        Assert.Equal("", Dispatch());

        // A listener added during a dispatch is first heard in the next one, hence nothing and
        // then "B".
        _bus.Regist(Id, () => _bus.Regist(Id, B));
        Assert.Equal(["", "B"], [Dispatch(), Dispatch()]);
    }

    [Fact]
    public void A_throwing_listener_ends_its_chain_and_only_the_one_argument_form_passes_the_failure_on()
    {
        using var log = new LogRecorder();
        _bus.Regist(0, () => throw new FormatException("none"));
        // Registered behind the throwing listener, this one must never be reached, so the heard
        // text stays empty.
        _bus.Regist(0, A);
        _bus.Regist<int>(1, _ => throw new FormatException("one"));
        _bus.Regist<int, int>(2, (_, _) => throw new FormatException("two"));
        _bus.Regist<int, int, int>(3, (_, _, _) => throw new FormatException("three"));

        _bus.DispatchEvent(0);
        Assert.Throws<FormatException>(() => _bus.DispatchEvent(1, 0));
        _bus.DispatchEvent(2, 0, 0);
        _bus.DispatchEvent(3, 0, 0, 0);

        Assert.Equal("", _heard);
        Assert.Collection(
            log.Warnings,
            warning => Assert.Contains("FormatException: none", warning),
            warning => Assert.Contains("FormatException: two", warning),
            warning => Assert.Contains("FormatException: three", warning));
    }

    [Fact]
    public void An_id_keeps_the_callback_type_of_its_listeners()
    {
        _bus.Regist(Id, A);

        Assert.Throws<ArgumentException>(() => _bus.Regist<int>(Id, _ => { }));
        // The mismatch surfaces only from the one-argument form. The two-argument call below
        // returns normally, and the registered listener survives both.
        Assert.Throws<InvalidCastException>(() => _bus.DispatchEvent(Id, 1));
        _bus.DispatchEvent(Id, 1, 2);
        Assert.Equal("A", Dispatch());
    }

    private string Dispatch()
    {
        _heard = "";
        _bus.DispatchEvent(Id);
        return _heard;
    }

    private void A() => _heard += "A";

    private void B() => _heard += "B";
}
