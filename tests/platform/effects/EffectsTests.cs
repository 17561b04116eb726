/*
 * Steps particle emitters, trails, clips and skeletons with a fixed time step and checks the
 * vertices that reach a recording device. The constructor adds a camera, without which nothing
 * would be drawn. Drawn reads the vertices of the latest frame, so each check must follow the step
 * it is about. Slide makes the simple movement that the clip and skeleton tests share.
 */
using System.Numerics;
using Platform.Effects;
using Platform.Graphics;
using Platform.Scene;
using TestSupport;

namespace PlatformTests.Effects;

public sealed class EffectsTests : IDisposable
{
    // Exact in binary, so that no count depends on rounding.
    private const float Step = 0.125f;

    private readonly RecordingDevice _device = new();
    private readonly TestRuntime _runtime;

    public EffectsTests()
    {
        _runtime = new TestRuntime(options => options with { Graphics = _device });
        new SceneObject().Add<Camera>();
    }

    private Vertex[] Drawn => [.. _device.Draws.SelectMany(draw => draw.Vertices)];

    public void Dispose() => _runtime.Dispose();

    [Theory]
    [InlineData(false, new[] { 0, 4, 5, 5, 1, 0, 0 })]
    [InlineData(true, new[] { 0, 4, 5, 5, 1, 4, 5 })]
    public void An_emitter_bursts_after_its_delay_then_emits_for_part_of_each_cycle(bool loop, int[] alive)
    {
        // In steps, the delay is 1, the cycle 4, the emission 2 and the lifetime 3, and a rate of
        // 8 gives one particle per step. Step 2 shows 3 + 1 = 4 and step 3 shows 5. At step 5 the
        // first four have died, and at step 6 a looping emitter bursts again.
        ParticleEmitter emitter = new SceneObject().Add(new ParticleEmitter
        {
            Delay = Step, Duration = 4 * Step, EmitFor = 2 * Step, Loop = loop,
            Burst = 3, Rate = 8, Lifetime = 3 * Step,
        });

        foreach (int expected in alive)
        {
            _runtime.Step(1, Step);
            // A particle is one quad of four vertices.
            Assert.Equal(expected, Drawn.Length / 4);
        }

        Assert.Equal(loop, emitter.IsPlaying);
    }

    [Theory]
    [InlineData(false, -2f)]
    [InlineData(true, -20f)]
    public void A_parent_mirrors_particles_and_sizes_them_only_on_request(bool inherit, float expectedY)
    {
        // One step of flight is 8 × 0.125 = 1 unit, which the child doubles to 2. The parent
        // always flips it to -2, but its factor of 10 applies only when scale is inherited, giving
        // -20.
        var parent = new SceneObject { Transform = { LocalScale = new Vector3(10, -10, 1) } };
        var child = new SceneObject(parent: parent.Transform) { Transform = { LocalScale = new Vector3(2) } };
        child.Add(new ParticleEmitter { Burst = 1, Direction = 90, Speed = 8, InheritScale = inherit });

        _runtime.Step(2, Step);

        // Averaging the corners gives the centre, so the particle's own size does not matter.
        Assert.Equal(expectedY, Drawn.Average(vertex => vertex.Position.Y), 3);
    }

    [Fact]
    public void A_trail_forgets_old_points_and_everything_when_cleared()
    {
        Trail trail = new SceneObject().Add(new Trail { Lifetime = 3 * Step });
        for (int x = 1; x <= 6; x++)
        {
            trail.Transform.Position = new Vector3(x, 0, 0);
            _runtime.Step(1, Step);
        }

        // The point at 3 is three steps old by now and has gone. Several vertices share each X,
        // hence Distinct.
        Assert.Equal([4, 5, 6], Drawn.Select(vertex => vertex.Position.X).Distinct());

        trail.Clear();
        trail.Transform.Position = Vector3.Zero;
        _runtime.Step(1, Step);
        // One point alone makes no strip. Had an old point survived the clearing, a band from 6 to
        // 0 would be drawn.
        Assert.Empty(Drawn);
    }

    [Fact]
    public void A_clip_ends_on_its_last_pose_and_replays_from_the_authored_one()
    {
        var root = new SceneObject();
        Transform arm = new SceneObject("Arm", root.Transform).Transform;
        arm.LocalPosition = Vector3.UnitX;
        ClipPlayer clip = root.Add(new ClipPlayer { Tracks = { ["Arm"] = Slide(4, seconds: 2 * Step) } });

        // One step more than the clip lasts. The track adds to the authored position, so the arm
        // rests at 1 + 4 = 5.
        _runtime.Step(3, Step);
        Assert.Equal((5, false), (arm.LocalPosition.X, clip.IsPlaying));

        clip.Play();
        _runtime.Step(1, Step);
        // Half of the way from the authored pose is 1 + 2 = 3. Starting from the last pose would
        // give 7.
        Assert.Equal((3, true), (arm.LocalPosition.X, clip.IsPlaying));
    }

    [Fact]
    public void A_skeleton_plays_its_queue_in_order_and_poses_children_with_their_parent()
    {
        var hand = new Bone { Position = Vector2.UnitX, Sprite = new Sprite(new Texture(1, 1)) };
        SkeletonPlayer skeleton = new SceneObject().Add(new SkeletonPlayer
        {
            Bones = [new Bone { Name = "arm", Children = [hand] }],
            Animations =
            {
                ["in"] = new() { ["arm"] = Slide(0, seconds: Step) },
                ["out"] = new() { ["arm"] = Slide(4, seconds: 2 * Step) },
            },
            Scale = new Vector2(-1, 1),
        });
        List<string> completed = [];
        skeleton.Completed += completed.Add;

        skeleton.Enqueue("in", loop: false);
        skeleton.Enqueue("out", loop: false);
        // The animations take one and two steps, so six leave room for both to complete.
        _runtime.Step(6, Step);

        Assert.Equal(["in", "out"], completed);
        // The arm moves by 4 and carries the hand, which sits 1 further out. The skeleton's scale
        // then mirrors 5 to -5.
        Assert.Equal(-5, Drawn.Average(vertex => vertex.Position.X), 3);
    }

    /// <summary>
    /// The keys have no slopes, so the movement is a straight line from 0 to the distance.
    /// </summary>
    private static Track Slide(float distance, float seconds) =>
        new() { X = new Curve(new(0, 0), new(seconds, distance)) };
}
