/*
 * Checks the effects that act on the whole screen: fitting and zooming the cameras, shaking the
 * map, and the blood alert. The zoom and shake are started on the static MapCameraScaler and
 * advanced by stepping the game; the alert belongs to PostProcessChain, whose time the first alert
 * test advances by calling Update itself. Both are reached through static instances, so a test
 * starts its engine before it asks for them.
 */
using System.Numerics;
using Engine;
using Platform;
using Platform.Device;
using Platform.Graphics;
using Platform.Scene;
using static GameTests.Presentation.SpriteStage;

namespace GameTests.Presentation;

public sealed class ScreenEffectTests
{
    private const float Precision = 0.001f;

    private static MapCameraScaler Scaler => Assert.IsType<MapCameraScaler>(MapCameraScaler.Instance);

    private static Camera MainCamera => Assert.IsType<Camera>(Camera.Main);

    /// <summary>
    /// A fixed width of 10.8 units sets the fit: 10.8 * 1920 / 1080 / 2 = 9.6, and a height of 2400
    /// gives 12.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 9.6f, 9.6f)]
    [InlineData(1080, 2400, 12f, 12.7f)]
    [InlineData(1440, 1920, 7.2f, 7.2f)]
    public void The_cameras_fit_the_width_and_zoom_in_only_during_a_battle(
        int width, int height, float fit, float zoomed)
    {
        using var game =
            new TestGame { Devices = options => options with { ScreenWidth = width, ScreenHeight = height } };
        game.StartEngine().Step();
        Assert.Equal(2, Scaler.cameras.Count(camera => Math.Abs(camera.OrthographicSize - fit) < Precision));
        int completions = 0;

        Scaler.PlayInAnimation(() => completions++);
        game.Step(5, 1);
        // Without a started battle the zoom waits at one unit above the fit, however much time
        // passes.
        Assert.Equal(fit + 1, MainCamera.OrthographicSize, Precision);
        BattleDataMgr.Instance.battleState = MsgBattleState.Start;
        game.Step(5, 1);

        Assert.Equal(zoomed, MainCamera.OrthographicSize, Precision);
        // The callback comes once, after the battle has started and the zoom has run.
        Assert.Equal(1, completions);
    }

    [Fact]
    public void A_zoom_in_follows_its_own_curve_also_after_a_zoom_out()
    {
        using var game = new TestGame();
        game.StartEngine().Step();
        BattleDataMgr.Instance.battleState = MsgBattleState.Start;
        (Scaler.inCurve, Scaler.outCurve) = (new Curve([new(0, 0), new(2, 1)]), new Curve([new(0, 0), new(10, 1)]));

        // Zooming out adds one unit over the 10 s curve, so one second takes 9.6 to 9.7.
        Scaler.PlayOutAnimation(() => Assert.Fail("A zoom that is stopped does not complete."));
        game.Step(1, 1);
        Assert.Equal(9.7f, MainCamera.OrthographicSize, Precision);
        // This stops the zoom out; the 20 s that follow would otherwise complete it and call the
        // failing callback.
        Scaler.CorrectInSize();
        game.Step(1, 20);
        Scaler.PlayInAnimation();
        game.Step(1, 1);

        // The zoom in starts from 10.6, and one second of its 2 s curve takes off half a unit.
        // Using the other curve would give 10.5.
        Assert.Equal(10.1f, MainCamera.OrthographicSize, Precision);
        Assert.Empty(game.Log.Errors);
    }

    [Theory]
    [InlineData(false, 0, 0.5f, 7, 2)]
    [InlineData(true, 1, 0.3f, 5, 0)]
    public void A_shake_moves_map_hud_and_sprites_together_and_is_not_restarted(
        bool boss, int preference, float seconds, int halfSwings, int vibrations)
    {
        using var stage = new SpriteStage();
        Preferences.SetInt("IsVibration", preference);
        FrameSeqRender sprite = stage.Add(Art(Anim(Sheet(), "walk")));
        sprite.Scale = new Vector3(2, 2, 1);
        sprite.Update(0);
        static float HeightOf(string name) =>
            Assert.IsType<SceneObject>(SceneObject.Find(name)).Transform.LocalPosition.Y;
        // The swing shrinks from 0.3 by 0.25 over the whole shake. With 7 half swings the first
        // crest comes after 1/14 of the time, at about 0.282.
        float firstCrest = 0.3f - 0.25f / (2 * halfSwings);

        Scaler.ShakeMapCamera(boss);
        stage.Game.Step(1, seconds / (2 * halfSwings));
        // A call with the other kind during a shake must change nothing; the step of 0 s applies
        // the current state without moving time on.
        Scaler.ShakeMapCamera(!boss);
        stage.Game.Step(1, 0);

        // The camera moves down while the HUD moves up by the same amount, so both appear to shift
        // together.
        Assert.Equal(-firstCrest, HeightOf("Map Camera"), Precision);
        Assert.Equal(firstCrest, HeightOf("HUDCollectionPool"), Precision);
        // The sprite is drawn at twice the scale, so its offset is doubled too.
        Assert.Equal(2 * firstCrest, stage.Only().Matrix.M42, Precision);
        Assert.Equal(vibrations, Assert.IsType<RecordingShell>(stage.Game.Runtime.Options.Shell).Vibrations);

        stage.Game.Step(1, seconds);
        Assert.Equal(
            (0, 0, Vector3.Zero), (HeightOf("Map Camera"), HeightOf("HUDCollectionPool"), Scaler.ShakeVector3()));
        Assert.Null(SceneObject.FindBehaviour<ShakeCamera>());
    }

    [Fact]
    public void The_alert_shows_once_loaded_pulses_and_lasts_for_the_longest_remaining_time()
    {
        using var game = new TestGame();
        game.StartEngine().Step();
        PostProcessChain chain = PostProcessChain.Instance;
        chain.AddPostProcess(PostProcess.BloodAlert, 1);
        game.StepUntil(() => MainCamera.Transform.Children.Count > 0);
        var alert = Assert.IsType<MeshRenderer>(MainCamera.SceneObject.GetInChildren<MeshRenderer>());
        // Advances the chain and returns the tint's alpha, 1 if no tint is set, or -1 when the
        // alert is not shown.
        float AlphaAfter(float seconds)
        {
            chain.Update(seconds);
            return alert.IsRunning ? alert.Properties?.GetColor(ShaderProperty.TintColor)?.A ?? 1 : -1;
        }

        Assert.Equal(0.6f, AlphaAfter(0.4f), Precision);
        Assert.Equal(0.15f, alert.Transform.LocalScale.X, Precision);
        // With 0.6 s left, a new second extends the alert to 1 s, and the shorter 0.1 s must not
        // cut it back.
        chain.AddPostProcess(PostProcess.BloodAlert, 1);
        chain.AddPostProcess(PostProcess.BloodAlert, 0.1f);
        Assert.Equal(0.4f, AlphaAfter(0.4f), Precision);
        Assert.Equal(0.35f, AlphaAfter(0.5f), Precision);
        // 0.4 + 0.5 + 0.11 is just over the one second that was left.
        Assert.Equal(-1, AlphaAfter(0.11f));

        chain.AddPostProcess(PostProcess.BloodAlert, 1);
        Assert.Equal(0.15f, AlphaAfter(0.1f), Precision);
        chain.Clear();
        Assert.Equal(-1, AlphaAfter(1));
        Assert.False(chain.IsActive(PostProcess.BloodAlert));
    }

    [Fact]
    public void An_alert_that_arrives_after_its_battle_leaves_nothing_on_the_camera()
    {
        using var game = new TestGame();
        game.StartEngine().Step();

        // The chain is disposed while its alert is still loading, and reading Instance again makes
        // a new one.
        PostProcessChain.Instance.Dispose();
        _ = PostProcessChain.Instance;
        game.StepUntil(() => MainCamera.Transform.Children.Count > 0);

        // The one child is the new chain's alert; the late arrival of the old one must add no
        // second.
        Assert.Single(MainCamera.Transform.Children);
    }
}
