/*
 * Checks the scene's frame order, the life of behaviours and routines, transform maths and stored
 * preferences by stepping a test runtime by hand. Nothing advances between steps, so what a call
 * does at once can be told from what waits for a frame. The nested Probe and the Note routine
 * append words to a shared list, and the tests compare that list with the exact order expected.
 * xUnit builds a new instance for each test case, so the runtime and the list start fresh.
 */
using System.Collections;
using System.Numerics;
using Platform;
using Platform.Scene;
using TestSupport;

namespace PlatformTests;

public sealed class SceneTests : IDisposable
{
    private readonly TestRuntime _app = new();
    private readonly List<string> _calls = [];

    public void Dispose() => _app.Dispose();

    [Fact]
    public void A_frame_runs_its_phases_in_order()
    {
        // Create and enable run inside Add, before any frame, which is why the list already holds
        // two words at the first check.
        Probe probe = new SceneObject().Add(new Probe(_calls));
        probe.StartRoutine(Note(Wait.NextFrame, "routine"));
        probe.StartRoutine(Note(Wait.EndOfFrame, "end of frame"));
        _app.Runtime.Post(() => _calls.Add("posted"));
        // Destruction is only requested here: the object still goes through every phase of the
        // coming frame, and disable and destroy come last.
        probe.SceneObject.Destroy();
        Assert.Equal(["create", "enable"], _calls);
        Assert.False(probe.IsDestroyed);

        _app.Step();

        Assert.Equal(
            ["posted", "start", "update", "routine", "late", "end of frame", "disable", "destroy"], _calls[2..]);
        Assert.True(probe.IsDestroyed && probe.SceneObject.IsDestroyed);
        Assert.Empty(_app.Runtime.Scene.Roots);
    }

    [Fact]
    public void Hooks_wait_for_the_whole_branch_to_be_active_and_start_runs_once()
    {
        var parent = new SceneObject(active: false);
        new SceneObject(parent: parent.Transform).Add(new Probe(_calls));
        _app.Step();
        Assert.Empty(_calls);

        // The second round shows what repeats: enable and disable come back, but create and start
        // do not. The step after each deactivation must add nothing.
        for (int round = 0; round < 2; round++)
        {
            parent.SetActive(true);
            _app.Step();
            parent.SetActive(false);
            _app.Step();
        }

        Assert.Equal(
            ["create", "enable", "start", "update", "late", "disable", "enable", "update", "late", "disable"], _calls);
    }

    [Fact]
    public void A_failing_hook_is_logged_and_no_update_follows_quit()
    {
        new SceneObject().Add<Failing>();
        // Added after the failing behaviour, so its update shows that the exception did not cut
        // the frame short for others.
        new SceneObject().Add(new Probe(_calls));

        _app.Step();
        _app.Runtime.Quit();
        _app.Step();

        // Single also proves that the failing hook ran in one frame only, since another update
        // after Quit would log a second error.
        Assert.Contains("out of order", Assert.Single(_app.Log.Errors));
        Assert.Equal(["update", "late", "quit"], _calls[^3..]);
    }

    [Fact]
    public void Waits_follow_their_own_clocks_and_nested_routines_run_in_place()
    {
        IEnumerator Outer()
        {
            yield return Note(Wait.Seconds(1f), "scaled");
            _calls.Add("outer");
        }

        // This host writes to a list of its own, so _calls holds only what the routines add.
        Behaviour host = new SceneObject().Add(new Probe([]));
        Time.Scale = 4f;
        host.StartRoutine(Outer());
        host.StartRoutine(Note(Wait.RealSeconds(1f), "real"));

        // With a scale of 4, each step of 0.125 s counts as 0.5 s of scaled time. One step is
        // therefore too short for either wait.
        _app.Step(1, 0.125f);
        Assert.Empty(_calls);
        // The second step brings scaled time to 1 s. The inner routine ends and the outer one goes
        // on within the same frame, so both words appear together.
        _app.Step(1, 0.125f);
        Assert.Equal(["scaled", "outer"], _calls);
        // Eight steps in all make 1 s of real time, which ends the other wait whatever the scale.
        _app.Step(6, 0.125f);
        Assert.Equal("real", _calls[^1]);
        Assert.Equal(0, _app.Runtime.RoutineCount);
    }

    [Theory]
    [InlineData("stop")]
    [InlineData("deactivate")]
    [InlineData("destroy")]
    public void A_routine_ends_when_stopped_or_with_its_host(string how)
    {
        Behaviour host = new SceneObject().Add(new Probe([]));
        Routine routine = host.StartRoutine(Note(Wait.Seconds(0.1f), "woke"));

        switch (how)
        {
            case "stop": routine.Stop(); break;
            case "destroy": host.Destroy(); break;
            // Reactivating the host matters: a routine that was merely paused would resume and add
            // its word, so this case tells ending from pausing.
            default:
                host.SceneObject.SetActive(false);
                host.SceneObject.SetActive(true);
                break;
        }

        _app.Step(30);
        Assert.True(routine.IsDone);
        Assert.Empty(_calls);
    }

    [Fact]
    public void A_child_follows_its_parent_and_can_keep_its_place_when_it_changes_parents()
    {
        Transform parent = new SceneObject().Transform;
        (parent.Position, parent.EulerAngles, parent.LocalScale) = (new(1, 1, 0), new(0, 0, 90), new(2));
        Transform child = new SceneObject("child", parent).Transform;
        child.LocalPosition = new Vector3(1, 0, 0);
        // Scale comes first, then rotation, then translation: (1, 0, 0) doubles to (2, 0, 0),
        // turns 90 degrees about Z to (0, 2, 0), and moves by (1, 1, 0) to (1, 3, 0).
        AssertNear(new(1, 3, 0), child.Position);
        AssertNear(new(1, 3, 0), child.LocalToWorld.Translation);

        // Without a parent, local values equal world values, so the child's local position, angles
        // and scale must take over what the parent used to contribute.
        child.SetParent(null);
        AssertNear(new(1, 3, 0), child.LocalPosition);
        AssertNear(new(0, 0, 90), child.LocalEulerAngles);
        AssertNear(new(2), child.LocalScale);

        child.SetParent(parent);
        AssertNear(new(1, 0, 0), child.LocalPosition);
        // The child is below the parent at this point, so this would close a loop in the
        // hierarchy.
        Assert.Throws<ArgumentException>(() => parent.SetParent(child));
        // Angles come back in the range from 0 to 360, so -50 reads as 310.
        AssertNear(new(30, 200, 310), Maths.FromEuler(new(30, 200, -50)).ToEuler());
    }

    [Fact]
    public void Preferences_outlive_the_runtime_and_a_corrupt_file_reads_as_empty()
    {
        Preferences.SetInt("serverIndex", 2);
        _app.Runtime.Dispose();
        // The second runtime takes the same options as the disposed one, so a 2 must have been
        // stored outside the first; -1 would mean that nothing was found.
        using (new Runtime(_app.Runtime.Options))
            Assert.Equal(2, Preferences.GetInt("serverIndex", -1));

        // The JSON stops in the middle of a key, so it cannot be parsed. Starting a runtime on it
        // must not throw.
        _app.Folder.Write("persistent/Preferences.json", "{\"serverI");
        using (new Runtime(_app.Runtime.Options))
            Assert.False(Preferences.Has("serverIndex"));
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"{actual} is not {expected}");

    /// <summary>
    /// As an iterator it runs nothing until the runtime advances it, and the word is added only
    /// once the wait is over.
    /// </summary>
    private IEnumerator Note(object? wait, string text)
    {
        yield return wait;
        _calls.Add(text);
    }

    private sealed class Failing : Behaviour
    {
        protected override void OnUpdate() => throw new InvalidOperationException("out of order");
    }

    private sealed class Probe(List<string> calls) : Behaviour
    {
        protected override void OnCreate() => calls.Add("create");

        protected override void OnEnable() => calls.Add("enable");

        protected override void OnStart() => calls.Add("start");

        protected override void OnUpdate() => calls.Add("update");

        protected override void OnLateUpdate() => calls.Add("late");

        protected override void OnDisable() => calls.Add("disable");

        protected override void OnDestroy() => calls.Add("destroy");

        protected override void OnQuit() => calls.Add("quit");
    }
}
