/*
 * Checks camera shakes at two levels. The first test hands a single modifier one time step and a
 * bare view, then reads the changed view. The second runs a whole test game, where the controller
 * asks for a shake by id, game steps let its bundle load, and each LateTick moves the main camera
 * around the possessed pawn.
 */
using System.Numerics;
using Engine;
using GameTests.Assets;
using Platform;
using Platform.Bundles;
using Platform.Graphics;

namespace GameTests;

public sealed class CameraShakeTests
{
    /// <summary>
    /// The weight is the elapsed or the remaining time divided by the half second of blending, held
    /// at 1 in between: 0.1 / 0.5 = 0.2 on the way in, (2 - 1.7) / 0.5 = 0.6 on the way out. A
    /// duration of 0 ends at once, and a negative one is still at full weight after 100 seconds.
    /// </summary>
    [Theory]
    [InlineData(2, 0.1f, 0.2f, false)]
    [InlineData(2, 1, 1, false)]
    [InlineData(2, 1.7f, 0.6f, false)]
    [InlineData(2, 2, 0, true)]
    [InlineData(0, 0.1f, 0, true)]
    [InlineData(-1, 100, 1, false)]
    public void A_shake_blends_in_and_out_along_the_views_own_axes(
        float duration, float seconds, float weight, bool finished)
    {
        // The frequency puts the wave at its crest after this one step.
        var shake = new CameraModifier_CameraShake(new CameraShake
        {
            duration = duration,
            blendInTime = 0.5f,
            blendOutTime = 0.5f,
            loc = { z = new FFOscillator(2, 0.25f / seconds, InitOffsetType.ZERO) },
            rot = { pitch = new FFOscillator(10, 0.25f / seconds, InitOffsetType.ZERO) },
        });
        var view = new ViewInfo { rotation = Maths.FromEuler(new Vector3(0, 90, 0)) };

        shake.ModifyCamera(seconds, ref view);

        // The view is turned by 90 degrees, so an offset along its own z axis arrives on the
        // world's x axis.
        Near.Equal(new Vector3(2 * weight, 0, 0), view.location);
        // A rotated vector is compared because a quaternion and its negation are the same
        // rotation.
        Near.Equal(
            Vector3.Transform(Vector3.One, Maths.FromEuler(new Vector3(10 * weight, 90, 0))),
            Vector3.Transform(Vector3.One, view.rotation));
        Assert.Equal(finished, shake.IsFinished());
    }

    [Fact]
    public void The_local_players_camera_follows_the_pawn_and_plays_shakes_that_it_loads_once()
    {
        const string Bundle = "configobject/camerashake/7.bin";
        using var game = new TestGame();
        game.AddBundle("model", new BundleWriter(Bundle).Add(
            "7", CameraShake.Kind, """{ "duration": 1, "loc": { "x": { "amplitude": 2, "frequency": 1 } } }"""));
        game.RunToLogin();
        var camera = Assert.IsType<Camera>(Camera.Main);
        var pawn = PawnTests.Spawn<Pawn>();
        var controller = PawnTests.Spawn<LocalPlayerController>();
        controller.Possess(pawn);
        controller.Possess(pawn);
        pawn.SetLocation(new Vector3(0, 3, 0));

        controller.PlayCameraShake(7);
        game.Step(10);
        controller.LateTick(0.25f);
        // A quarter of a one-second wave is its crest, so x is the amplitude of 2, added to the
        // pawn's position.
        Near.Equal(new Vector3(2, 3, 0), camera.Transform.Position);
        Assert.Equal(30, camera.FieldOfView);
        Assert.Equal([0], TestBundles.Counts(Bundle));

        // The first shake ends in this step, and the second one, which takes its place, still has its turn.
        controller.PlayCameraShake(7);
        // The first shake reaches its full second here, where its wave is zero. The second is 0.75
        // seconds in, at its trough of -2.
        controller.LateTick(0.75f);
        Near.Equal(new Vector3(-2, 3, 0), camera.Transform.Position);

        controller.LateTick(0.25f);
        Near.Equal(new Vector3(0, 3, 0), camera.Transform.Position);
    }
}
