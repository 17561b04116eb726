/*
 * Tests effects built from scene objects, created through the wrap effect manager, and particles
 * and clips played by the particle manager. Each test starts a new engine and adds one holder to
 * the widget root; effects are created free in the scene or inside that holder, and their copies
 * are looked up by name. Time for wrap effects passes only through the Update calls made here,
 * while the game is stepped where destroyed objects have to disappear. A recycled effect becomes
 * reusable at a later Update, so tests call Update(0) before expecting it back.
 */
using System.Numerics;
using Platform;
using Platform.Bundles;
using Platform.Effects;
using Platform.Scene;
using Platform.Widgets;
using Varn;

namespace GameTests.Presentation;

public sealed class WrapEffectTests : IDisposable
{
    // Its emitters last 1.2 s and 0.95 s.
    private const string Starfall = "fx_starfall";
    private const string Freeze = "fx_freeze";

    private const string Parts = "fx_parts";

    // Its second part starts switched off, with a child of its own.
    private const string PartsTemplate = """
        { "children": [{ "name": "Lit" }, { "name": "Unlit", "active": false, "children": [{ "name": "Deep" }] }] }
        """;

    private readonly TestGame _game = new TestGame().StartEngine();
    private readonly Holder _holder = new();

    public WrapEffectTests() => WidgetRoot.Current.Add(_holder);

    private static UIWrapEffectManager Effects => UIWrapEffectManager.Instance;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void An_effect_lasts_as_long_as_its_longest_emitter_and_is_pooled_once_a_step_later()
    {
        UIWrapEffect effect = Effects.CreateFX(Starfall, Vector3.Zero);
        effect.SetDurationTime(UIWrapEffect.OwnDuration);
        // The handler recycles the effect from within the Update that ends it, so the effect must
        // not be handed out again until another Update has run.
        effect.OnPlayComplete += () => Effects.Recycle(effect);

        // The longest emitter decides, at 1.2 s: after 1.1 s the effect still runs, although the
        // 0.95 s emitter is done, and at 1.3 s it is off.
        Effects.Update(1.1f);
        Assert.True(effect.Enable);
        Effects.Update(0.2f);
        Assert.False(effect.Enable);
        Assert.NotSame(effect, Effects.CreateFX(Starfall, Vector3.Zero));

        Effects.Update(0);
        // Recycling an effect that is already pooled must not add it again. Only the first of the
        // two creations below may receive it.
        Effects.Recycle(effect);
        Effects.Update(0);
        Assert.Same(effect, Effects.CreateFX(Starfall, Vector3.Zero));
        Assert.NotSame(effect, Effects.CreateFX(Starfall, Vector3.Zero));
    }

    [Fact]
    public void A_reused_effect_has_left_its_holder_its_layer_and_its_scale_behind()
    {
        UIWrapEffect effect = Effects.CreateFX(_holder, Starfall, Vector3.Zero);
        // The scale, the interface layer and the holder as parent are all changed here, so that
        // each has to be undone before the copy is reused without a holder.
        effect.SetScale(3);
        SceneObject copy = Find(Starfall);
        Assert.Equal(Layers.UI, copy.Layer);
        Effects.Recycle(effect);
        Effects.Update(0);

        Assert.Same(effect, Effects.CreateFX(Starfall, Vector3.One));

        Assert.Equal((null, Vector3.One), (copy.Transform.Parent, copy.Transform.Position));
        Assert.All(
            copy.SelfAndDescendants(),
            part => Assert.Equal((Layers.Default, Vector3.One), (part.Layer, part.Transform.LocalScale)));
    }

    [Fact]
    public void In_a_holder_only_the_parts_that_the_template_shows_take_the_interface_layer()
    {
        InstallParts();
        UIWrapEffect effect = Effects.CreateFX(_holder, Parts, Vector3.Zero);
        Quaternion turned = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 1);
        effect.SetRotation(turned);

        SceneObject copy = Find(Parts);
        // The order is the root, Lit, Unlit, Deep. A part that is switched off keeps the default
        // layer together with everything below it, so Deep does too, although it is not switched
        // off itself.
        Assert.Equal(
            [Layers.UI, Layers.UI, Layers.Default, Layers.Default], copy.SelfAndDescendants().Select(part => part.Layer));
        Assert.Equal((turned, turned), (effect.Rotation, copy.Transform.LocalRotation));
    }

    [Fact]
    public void Without_emitters_an_effect_of_its_own_length_is_untimed_and_a_tiny_change_of_scale_is_none()
    {
        InstallParts();
        UIWrapEffect effect = Effects.CreateFX(Parts, Vector3.Zero);
        // With no emitter to measure, the effect gets no time limit, and even an update of 100 s
        // leaves it enabled.
        effect.SetDurationTime(UIWrapEffect.OwnDuration);
        effect.SetScale(0.30005f);
        // This differs from the current scale by 0.00005, which is too little to be applied, so Y
        // remains 0.30005.
        effect.SetScaleY(0.3f);

        Effects.Update(100);
        Effects.Update(0);

        Assert.Equal((true, 0.30005f), (effect.Enable, Find(Parts).Transform.LocalScale.Y));
    }

    [Fact]
    public void An_effect_without_an_object_is_timed_but_never_reused()
    {
        // Two ways to have no object: the first path has no bundle, and the second effect loses
        // its copy when the holder it sits in is disposed. The game step lets that destruction
        // take effect.
        UIWrapEffect[] lost =
            [Effects.CreateFX("missing", Vector3.Zero), Effects.CreateFX(_holder, Freeze, Vector3.Zero)];
        _holder.Dispose();
        _game.Step();
        Array.ForEach(lost, effect => effect.SetDurationTime(1));

        // Both effects still reach their 1 s limit and are disabled, but neither may come back
        // from the pool, since a reused one would show nothing.
        Effects.Update(1);
        Effects.Update(0);

        Assert.All(lost, effect => Assert.False(effect.Enable));
        Assert.All(lost, effect => Assert.NotSame(effect, Effects.CreateFX(effect.Path, Vector3.Zero)));
    }

    [Fact]
    public void A_flight_waits_out_its_delay_and_faces_its_target()
    {
        UIWrapEffect effect = Effects.CreateFX(Starfall, Vector3.Zero);
        effect.PlayMoveAnimation(new Vector3(0, 8, 0), durationTime: 1, delayTime: 0.5f);

        // The delay uses up the whole first update, so the position is unchanged. A quarter of the
        // 1 s flight then covers 2 of 8 units, as the motion is linear, and the copy's right axis
        // points up at the target. At 1.5 s in total, delay plus flight, the effect is disabled.
        Effects.Update(0.5f);
        Assert.Equal(Vector3.Zero, effect.Position);
        Effects.Update(0.25f);
        Assert.Equal(new Vector3(0, 2, 0), Find(Starfall).Transform.Position);
        Assert.Equal(1, Find(Starfall).Transform.Right.Y, 3);
        Effects.Update(0.75f);
        Assert.False(effect.Enable);
    }

    [Fact]
    public void A_holder_replays_its_own_particles_and_destroys_them_for_others()
    {
        ParticleManager particles = ParticleManager.Instance;
        particles.Play(needScale: true, _holder, Starfall, Vector3.One, "");
        SceneObject first = Find(Starfall);
        // With needScale set, a requested scale of 1 becomes 100 on the copy itself.
        Assert.Equal(100, first.Transform.LocalScale.X, 2);

        // Stopping without clearing keeps the copy, so playing the same path again reuses it and
        // applies the new colour and scale to its emitters.
        particles.Stop(_holder, isClear: false);
        particles.Play(needScale: true, _holder, Starfall, new Vector3(2, 2, 1), "#00ff00");
        Assert.Same(first, Find(Starfall));
        Assert.All(
            first.GetAllInChildren<ParticleEmitter>(),
            emitter => Assert.Equal((Color.Green, 2), (emitter.StartColor, emitter.Transform.LocalScale.X)));

        // Another path in the same holder replaces the first copy. Stopping with isClear then
        // destroys the second and empties the holder; the step comes before the check so that both
        // destructions are complete.
        particles.Play(needScale: true, _holder, Freeze, Vector3.One, "");
        SceneObject second = Find(Freeze);
        particles.Stop(_holder, isClear: true);
        _game.Step();
        Assert.Equal((true, true, null), (first.IsDestroyed, second.IsDestroyed, _holder.Content));
    }

    [Fact]
    public void A_clip_is_scaled_from_its_authored_size_every_time()
    {
        var clip = new SceneObject { Transform = { LocalScale = new Vector3(0.5f, 0.5f, 3) } };
        clip.Add<ClipPlayer>();
        var wrapper = new SceneEmbed(clip);

        // The second call must start from the authored 0.5 and give 0.5 * 2 = 1. Scaling on from
        // the first result would give 8. Z keeps its authored 3 throughout.
        ParticleManager.Instance.PlayParticle(wrapper, new Vector3(8), "");
        ParticleManager.Instance.PlayParticle(wrapper, new Vector3(2), "");

        Assert.Equal(new Vector3(1, 1, 3), clip.Transform.LocalScale);
    }

    /// <summary>
    /// Has to run before the effect is created, because the manager finds the template through this
    /// bundle file.
    /// </summary>
    private void InstallParts() => File.WriteAllBytes(
        _game.UpdateFile($"android/model/effect/{Parts}.bin"),
        new BundleWriter($"effect/{Parts}.bin").Add(Parts, Template.Kind, PartsTemplate).ToBytes());

    /// <summary>
    /// The type check also fails on null, so a missing copy ends the test here.
    /// </summary>
    private static SceneObject Find(string name) => Assert.IsType<SceneObject>(SceneObject.Find(name));
}
