/*
 * Tests actors and pawns: their scene objects, attachments, camera, turning, animation triggers
 * and effects. Spawn creates an actor and completes its creation by hand, and other test classes
 * use it too. Body and Animated build the scene objects that a pawn is given afterwards, since an
 * actor exists before its object arrives. Most checks then move or tick the actor and read the
 * pose from the scene object or the state from the animation machine.
 */
using System.Numerics;
using Engine;
using Platform;
using Platform.Effects;
using Platform.Scene;

namespace GameTests;

public sealed class PawnTests : IDisposable
{
    private readonly TestGame _game = new TestGame().StartEngine();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_late_scene_object_gets_the_stored_pose_unless_its_actor_was_destroyed_meanwhile()
    {
        GameActor living = Spawn<GameActor>(), destroyed = Spawn<GameActor>();
        List<string> arrived = [];
        living.AddGameObjectCallBack(go => arrived.Add(go.Name));
        destroyed.AddGameObjectCallBack(go => arrived.Add(go.Name));
        living.SetLocation(new Vector3(1, 2, 3));
        destroyed.Destroyed();
        // The first object starts hidden and the second visible, so both have to change to meet
        // the assertions.
        SceneObject first = new("first", active: false), unwanted = new("unwanted");

        living.SetGameObject(first);
        // The same object a second time must not run the callback again, so "first" is listed
        // once.
        living.SetGameObject(first);
        destroyed.SetGameObject(unwanted);

        Assert.Equal(["first"], arrived);
        Assert.Equal((new Vector3(1, 2, 3), true), (first.Transform.Position, first.ActiveSelf));
        Assert.False(unwanted.ActiveSelf);

        // Creating the destroyed actor again gives it the object that arrived in the meantime,
        // shown and at the new pose.
        destroyed.PostActorCreated(Vector3.UnitY, Quaternion.Identity, null);
        Assert.Equal((Vector3.UnitY, true), (unwanted.Transform.Position, unwanted.ActiveSelf));
    }

    [Fact]
    public void An_attached_actor_hangs_on_the_bone_of_each_body_that_the_pawn_gets_until_it_is_destroyed()
    {
        var pawn = Spawn<Pawn>();
        var sword = Spawn<GameActor>();
        var blade = new SceneObject();
        sword.SetParent(pawn, "Dummy_hand");
        sword.SetGameObject(blade);
        // The pawn has no body yet. The attachment is remembered and applied to each body that
        // follows, so the blade moves from one bone to the next.
        pawn.AttachToDummy("Dummy_hand", sword);

        pawn.SetGameObject(Body("Dummy_hand", new Vector3(2, 0, 0)));
        Assert.Equal(new Vector3(2, 0, 0), blade.Transform.Position);
        pawn.SetGameObject(Body("Dummy_hand", new Vector3(0, 5, 0)));
        Assert.Equal(new Vector3(0, 5, 0), blade.Transform.Position);

        sword.Destroyed();
        pawn.SetGameObject(Body("Dummy_hand", Vector3.One));
        // With the sword destroyed, the new body has a matching bone but must not take the blade.
        Assert.Null(blade.Transform.Parent);
    }

    /// <summary>
    /// Bone names are case-sensitive: the lower-case one is not found, so the view is centred on
    /// the pawn itself, one unit lower.
    /// </summary>
    [Theory]
    [InlineData("Dummy_middle_0", 1)]
    [InlineData("dummy_middle_0", 0)]
    public void The_camera_looks_back_at_the_middle_bone_or_without_it_at_the_pawn(string bone, float height)
    {
        var pawn = Spawn<GamePlayerPawn>();
        pawn.SetGameObject(Body(bone, Vector3.UnitY));

        pawn.CalcCamera(0, out ViewInfo view);

        Near.Equal(new Vector3(10, 14 + height, -10), view.location);
        Near.Equal(new Vector3(-10, -14, 10).Normalized(), Vector3.Transform(Vector3.UnitZ, view.rotation));
        // The view's right axis stays level, so the camera does not roll.
        Assert.Equal(0, Vector3.Transform(Vector3.UnitX, view.rotation).Y, 0.001f);
    }

    /// <summary>
    /// The pawn turns 10 degrees a second, hence 1 degree in this tick. From 10 to 350 it goes down
    /// through zero, a way of 20 degrees instead of 340. A rest smaller than the step, as from 20
    /// to 20.5, lands exactly on the target. Half turns are a tie: 0 to 180 goes down to 359, and
    /// 180 to 0 goes up to 181.
    /// </summary>
    [Theory]
    [InlineData(0, 90, 1)]
    [InlineData(90, 0, 89)]
    [InlineData(10, 350, 9)]
    [InlineData(350, 10, 351)]
    [InlineData(20, 20.5f, 20.5f)]
    [InlineData(0, 180, 359)]
    [InlineData(180, 0, 181)]
    public void A_pawn_turns_the_short_way_at_its_speed(float from, float to, float expected)
    {
        var pawn = Spawn<Pawn>();
        pawn.SetRotation(Maths.FromEuler(new Vector3(0, from, 0)));

        pawn.SetRotationByTick(0.1f, Maths.FromEuler(new Vector3(0, to, 0)));

        Assert.Equal(expected, pawn.Rotation.ToEuler().Y, 0.01f);
    }

    [Fact]
    public void A_pawn_follows_its_controller_and_keeps_its_velocity_while_time_stands_still()
    {
        (Pawn pawn, AnimationMachine machine) = Animated();
        var controller = Spawn<PlayerController>();
        controller.Possess(pawn);

        controller.SetLocation(new Vector3(0.5f, 0, 0));
        // Half a unit in half a second gives a velocity of 1 along x.
        pawn.Tick(0.5f);
        controller.SetLocation(new Vector3(7, 0, 0));
        // No time passes, so the pawn jumps to 7 but keeps its last velocity; there is nothing to
        // divide the distance by.
        pawn.Tick(0);

        Assert.Equal((Vector3.UnitX, new Vector3(7, 0, 0)), (pawn.velocity, machine.Transform.Position));
        Assert.Equal(0.5f, machine.GetNumber(AnimatorComponent.hashVelocity));
        Assert.Null(controller.CameraMgr);

        controller.Destroyed();
        controller.SetLocation(Vector3.Zero);
        pawn.Tick(1);
        // The destroyed controller has let go of the pawn, which therefore stays at 7 and does not
        // follow it to zero.
        Assert.Equal(7, pawn.Position.X);
    }

    [Fact]
    public void A_pending_trigger_gives_way_to_the_next_but_a_revival_lets_the_death_play_first()
    {
        (Pawn pawn, AnimationMachine machine) = Animated();
        machine.RestsUnseen = true;
        pawn.AnimatorTrigger("wave", bAffectAttachment: false);
        // Death replaces the pending "wave". The resting machine does not act on it yet, so its
        // state is still empty after the step.
        pawn.TakeDead(0);
        _game.Step();
        Assert.False(machine.GetFlag(AnimationMachine.IdOf("wave")));
        Assert.Equal((true, ""), (pawn.IsDead, machine.State));

        // The revival would replace the pending death in turn, so the machine is first made to
        // enter "die" despite its rest, and the rest is then restored.
        pawn.TakeAlive();
        Assert.Equal((false, "die", true), (pawn.IsDead, machine.State, machine.RestsUnseen));

        machine.RestsUnseen = false;
        _game.Step();
        Assert.Equal("alive", machine.State);
    }

    [Fact]
    public void Stopping_swaps_a_trigger_for_its_opposite_and_a_raised_switch_outlasts_later_triggers()
    {
        var animator = new AnimatorComponent(new GameActor());
        var machine = new SceneObject().Add<AnimationMachine>();
        // Set before there is a machine; the speed has to be kept and applied when the object
        // arrives.
        animator.SetPlaySpeed(3);
        animator.SetGameObject(machine.SceneObject);
        string[] names = ["run", "stoprun", "jump"];
        // Evaluated anew by each assertion, so it shows the flags at that moment, in the order of
        // names.
        IEnumerable<string> Raised() => names.Where(name => machine.GetFlag(AnimationMachine.IdOf(name)));

        animator.Trigger("run");
        animator.StopTrigger("run");
        Assert.Equal(["stoprun"], Raised());

        animator.SetBool("stoprun", true);
        // A trigger clears an earlier trigger, but "stoprun" is now held by SetBool and stays
        // raised beside "jump".
        animator.Trigger("jump");
        machine.Enabled = false;
        // A disabled machine takes no trigger, so "run" stays down and "jump" is not cleared.
        animator.Trigger("run");
        Assert.Equal(["stoprun", "jump"], Raised());
        Assert.Equal(3, machine.Speed);
    }

    [Fact]
    public void An_effect_actor_moves_its_sprite_at_once_and_counts_its_life_down_only_past_zero()
    {
        var effect = Spawn<FxActor>();
        effect.lifeTime = 0.25f;

        effect.SetLocation(Vector3.One);
        // The life goes 0.15, 0.05, -0.05 and stops there. Counting through all five steps would
        // end at -0.25.
        for (int step = 0; step < 5; step++)
            effect.TickSlow(0.1f);

        Assert.Equal(Vector3.One, effect.RenderComponent?.Render.Position);
        Assert.Equal(-0.05f, effect.lifeTime, 0.0001f);
    }

    /// <summary>
    /// Completes the creation at the origin without rotation or a scene object. An actor has to go
    /// through PostActorCreated before it is used.
    /// </summary>
    internal static T Spawn<T>() where T : Actor, new()
    {
        var actor = new T();
        actor.PostActorCreated(Vector3.Zero, Quaternion.Identity, null);
        return actor;
    }

    /// <summary>
    /// Returns a root at the origin with one child as its bone, so the bone's local position is
    /// also its world position.
    /// </summary>
    private static SceneObject Body(string bone, Vector3 at)
    {
        var body = new SceneObject();
        new SceneObject(bone, body.Transform).Transform.LocalPosition = at;
        return body;
    }

    private static (Pawn, AnimationMachine) Animated()
    {
        var pawn = Spawn<GamePlayerPawn>();
        var machine = new SceneObject().Add<AnimationMachine>();
        // Both states share one clip player, so tests tell them apart by the machine's state name.
        machine.States["die"] = machine.States["alive"] = machine.SceneObject.Add<ClipPlayer>();
        pawn.SetGameObject(machine.SceneObject);
        return (pawn, machine);
    }
}
