/*
 * Runs Lua snippets against an exposed C# class and checks what crosses between the two: values,
 * calls, errors, events and the lifetime of objects. The constructor exposes the types first and
 * then makes the globals Probe, the class, and p, an instance, which the snippets use. One state
 * serves a test, so what a snippet changes stays for the next one in the same test. Several tests
 * close the state themselves, and the teardown then disposes it once more.
 */
using System.Runtime.CompilerServices;
using System.Text;
using Platform.Lua;
using Platform.Scene;
using TestSupport;

namespace PlatformTests;

public sealed class LuaBindingTests : IDisposable
{
    private readonly LuaState _lua = new();

    public LuaBindingTests()
    {
        _lua.OpenJson();
        // A type has to be exposed before a script can reach it by its full name. Whatever is not
        // exposed, such as System.IO, reads as nil.
        _lua.Expose(typeof(Probe), typeof(DayOfWeek));
        _lua.Run("Probe = PlatformTests.Probe; p = Probe.New()");
    }

    public void Dispose() => _lua.Dispose();

    /// <summary>
    /// In the second row, Add multiplies its arguments and a missing or nil second one counts as 1:
    /// 1 + 2 + 1 + 2 × 3 = 10. The two Chinese characters have length 2 because C# counts UTF-16
    /// units, not bytes. The coroutine row calls back on a Lua thread other than the main one.
    /// </summary>
    [Theory]
    [InlineData("p.Name .. Probe.New('x').Name .. Probe.Shared.Name .. Probe.Limit", "unnamedxshared7")]
    [InlineData("(function() p.Count = 1; p:Add(2); p:Add(1, nil); return p:Add(2, 3) end)()", "10")]
    [InlineData("Probe.Pick(1) .. Probe.Pick('a') .. Probe.Pick({}) .. Probe.Pick(1, true)", "inttextanypair")]
    [InlineData("Probe.Join('-') .. Probe.Join('-', 1, 2, 3)", "1-2-3")]
    [InlineData("cjson.encode({ Probe.Halve(9) })", "[false,4,1]")]
    [InlineData("cjson.encode(Probe.Doubled({ 1, 2, 3 }))", "[2,4,6]")]
    [InlineData("Probe.Lengths({ a = '成功' }).a", "2")]
    [InlineData(@"Probe.Reversed('\0\255a') == 'a\255\0'", "true")]
    [InlineData("Probe.Scaled({ x = 1, y = 2, z = 3 }).y .. Probe.Scaled({ x = 1, y = 2, z = 3 }, 3).z", "49")]
    [InlineData("Probe.After(System.DayOfWeek.Monday)", "2")]
    [InlineData("Probe.Apply(function(n) return n * 3 end, 2) + Probe.Adder(10)(1)", "17")]
    [InlineData("(function() local t = {}; p.Tag = t; return p.Tag == t end)()", "true")]
    [InlineData("Probe.Shared == Probe.Shared and ({ [Probe.Shared] = 'found' })[Probe.Shared]", "found")]
    [InlineData("coroutine.wrap(function() return Probe.Apply(function(n) return p:Add(n) end, 5) end)()", "5")]
    [InlineData("Probe.Secret or p.GetType or Probe.Unlisted().Length or System.IO", "nil")]
    public void Values_and_members_cross_the_boundary(string expression, string expected) =>
        Assert.Equal(expected, _lua.Run<string>($"return tostring({expression})"));

    /// <summary>
    /// The rows cover wrong types, a number beyond Int32, wrong argument counts, a missing or
    /// foreign object, errors raised on either side, and a recursion that must be stopped before it
    /// exhausts the native stack.
    /// </summary>
    [Theory]
    [InlineData("p:Add('two')", "Probe.Add: bad argument #1 (Int32 expected, got string)")]
    [InlineData("p:Add(2^40)", "bad argument #1")]
    [InlineData("p:Add()", "at least 1 arguments expected, got 0")]
    [InlineData("p:Add(1, 2, 3)", "at most 2 arguments expected, got 3")]
    [InlineData("p.Add(1)", "call methods with ':'")]
    [InlineData("p.Add(io.stdout, 1)", "bad object")]
    [InlineData("Probe.Doubled({ 1, 'x' })", "bad argument #1")]
    [InlineData("Probe.Pick(true, true)", "no overload takes (boolean, boolean)")]
    [InlineData("p.Name = 'x'", "Probe has no writable member 'Name'")]
    [InlineData("Probe.Fail('thrown in C#')", "script:1: thrown in C#")]
    [InlineData("Probe.Apply(function() error('raised in Lua') end, 1)", "raised in Lua")]
    [InlineData("Probe.Apply(function() error({}) end, 1)", "table: ")]
    [InlineData("Probe.Apply(function() return 'text' end, 1)", "Int32 expected, got string")]
    [InlineData("local function f() return (Probe.Apply(f, 1)) end f()", "nested too deeply")]
    [InlineData("require 'Absent'", "no module 'Absent' in the script bundles")]
    public void A_failure_is_an_ordinary_error_and_the_next_call_works(string statement, string expected)
    {
        // Caught by the script itself first: select(2, ...) picks the message that pcall returns
        // after false.
        Assert.Contains(expected, _lua.Run<string>($"return select(2, pcall(function() {statement} end))"));
        // Uncaught, the same failure must reach C# as an exception with the same text.
        Assert.Contains(expected, Assert.Throws<LuaException>(() => _lua.Run(statement)).Message);
        // A failure that left the Lua stack or the nesting depth wrong would show in this call,
        // which goes into C# and back into Lua.
        Assert.Equal(3, _lua.Run<int>("return Probe.Apply(function(n) return n + 1 end, 2)"));
    }

    [Fact]
    public void Texts_pushed_again_and_again_arrive_whole()
    {
        // Far more texts than the binding keeps encoded, each pushed often enough to be kept, then all mixed.
        string[] texts =
        [
            "", "a\0b", new('x', 48), new('y', 49), new('成', 48), "CmdShowBattleLife",
            .. Enumerable.Range(0, 400).Select(i => i % 3 == 0 ? $"功{i}" : new string('z', i % 60) + i),
        ];
        using LuaFunction echo = _lua.Run<LuaFunction>("return function(s) return s, #s end")!;
        // Going forward and then backward brings texts back both soon after their first use and
        // after hundreds of others, so kept and dropped encodings are both met again.
        foreach (string text in texts.Concat(texts.Reverse()))
        {
            for (int time = 0; time < 3; time++)
            {
                using LuaCall call = echo.Begin();
                // A call is begun, filled, invoked and then read, in this order.
                call.Push(text);
                call.Invoke();
                // Lua's length operator counts bytes, so the second result is compared with the
                // UTF-8 size. A zero inside a text must not cut it short.
                Assert.Equal((text, Encoding.UTF8.GetByteCount(text)), (call.Result<string>(), call.Result<int>(1)));
            }
        }
    }

    /// <summary>
    /// Lua raises errors by jumping out of its native code, which must not skip over C# frames.
    /// Both lookups run into the raising __index and have to turn it into an exception.
    /// </summary>
    [Fact]
    public void A_raising_metamethod_does_not_cross_managed_frames()
    {
        _lua.Run("Strict = setmetatable({}, { __index = function(_, key) error('no ' .. key) end })");
        Assert.Contains("no a", Assert.Throws<LuaException>(() => _lua.GetTable("Strict")?["a"]).Message);
        Assert.Contains("no b", Assert.Throws<LuaException>(() => _lua.GetFunction("Strict.b")).Message);
    }

    [Fact]
    public void A_handler_can_be_removed_and_falls_silent_when_its_state_closes()
    {
        var probe = new Probe();
        _lua.Run("""
            local probe = ...
            local function once(times) probe:Add(times) end
            probe.Rang:Add(once)
            probe.Rang:Add(function(times) probe:Add(times * 100) end)
            probe:Ring(1)
            probe.Rang:Remove(once)
            """, probe);
        // The first ring gave 1 + 100. With the first handler removed this one adds 200, and the
        // ring after the state has closed adds nothing, which makes 301.
        probe.Ring(2);
        _lua.Dispose();
        probe.Ring(3);
        Assert.Equal(301, probe.Count);
    }

    [Fact]
    public void Each_side_lets_go_of_what_the_other_has_dropped()
    {
        // Collecting first keeps leftovers of the setup out of the counts that serve as the
        // baseline.
        _lua.Run("collectgarbage()");
        (int objects, int references) = (_lua.ObjectCount, _lua.ReferenceCount);
        MakeGarbage();
        Assert.True(_lua.ReferenceCount > references);

        // The order matters. Lua must drop the probes before the C# collector can find them and
        // the tables in their tags unreachable. Finalizers then mark those references as
        // abandoned, and ReleaseAbandoned frees them in the state. Lua needs two rounds, because
        // the first runs finalizers and the next frees the memory.
        _lua.Run("collectgarbage() collectgarbage()");
        GC.Collect();
        GC.WaitForPendingFinalizers();
        _lua.ReleaseAbandoned();
        Assert.Equal((objects, references), (_lua.ObjectCount, _lua.ReferenceCount));

        // Kept out of line so that no temporary in the calling frame holds an object alive during
        // the collection.
        [MethodImpl(MethodImplOptions.NoInlining)]
        void MakeGarbage() => _lua.Run("for i = 1, 1000 do Probe.New().Tag = {} end");
    }

    /// <summary>
    /// The loop makes garbage to keep the collector busy while the shared object is dropped and
    /// pushed again and again. The late finalizer of an old userdata must not release the object
    /// under the new one, so each of the 50,000 reads has to succeed.
    /// </summary>
    [Fact]
    public void An_object_pushed_while_its_old_userdata_dies_stays_usable() =>
        Assert.Equal(50_000, _lua.Run<int>("""
            local seen = 0
            for i = 1, 50000 do
                local garbage = { Probe.New() }
                if Probe.Shared.Name == "shared" then seen = seen + 1 end
            end
            return seen
            """));

    [Fact]
    public void A_state_disposed_inside_a_call_closes_after_it()
    {
        // The script closes the state while it is still running in it. The closing has to wait for
        // the call to return its 5, and the count below shows that it did happen.
        Assert.Equal(5, _lua.Run<int>("local close = ...; close(); return 5", (Action)_lua.Dispose));
        Assert.Equal(0, _lua.ObjectCount);
    }

    [Fact]
    public void The_looper_goes_on_past_a_failing_listener()
    {
        using var runtime = new TestRuntime();
        new SceneObject().Add(new LuaLooper(_lua));
        // The first listener removes itself and then fails, so it runs once and leaves one error.
        // The others must neither be skipped nor run twice because the list changed during the
        // round.
        _lua.Run("""
            seen = ""
            local failing; failing = Looper.OnUpdate(function() Looper.Remove(failing) error("broken") end)
            Looper.OnLateUpdate(function() seen = seen .. "L" end)
            Looper.OnUpdate(function(delta) seen = seen .. "U" .. delta end)
            Looper.NextFrame(function() seen = seen .. "N" end)
            """);
        runtime.Step(2, 0.25f);

        // The next-frame function runs ahead of the updates although it was added last, and only
        // in the first of the two frames.
        Assert.Equal("NU0.25LU0.25L", _lua.Run<string>("return seen"));
        Assert.Contains("broken", Assert.Single(runtime.Log.Errors));
    }
}
