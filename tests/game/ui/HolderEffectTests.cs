/*
 * Checks how effects and models loaded through the game client get into a holder widget, and how
 * they leave it when they are replaced, cancelled, cleared or lose their holder. The constructor
 * takes a game to the login, adds one holder to the widget root and defines the Lua function note,
 * which records "object" or "none" for each answer. Load passes note as the callback, and Results
 * joins the answers in the order they came. A first load needs some frames, so tests step the game
 * before they look at its outcome.
 */
using System.Numerics;
using GameTests.Assets;
using Platform.Bundles;
using Platform.Effects;
using Platform.Graphics;
using Platform.Scene;
using Platform.Widgets;
using UI;

namespace GameTests;

public sealed class HolderEffectTests : IDisposable
{
    private const string Effect = "fx_rally", OtherEffect = "fx_freeze";
    private const int Embedded = 0;

    private readonly TestGame _game = new();
    /// <summary>
    /// The broken width shows that a texture's size is cut to whole pixels, not rounded: 200.9
    /// gives 200.
    /// </summary>
    private readonly Holder _holder = new() { Size = new Vector2(200.9f, 100) };

    public HolderEffectTests()
    {
        // A bundle that exists but holds raw text in place of an effect, for the case of a load
        // that finds something it cannot show.
        _game.AddBundle("model", new BundleWriter("effect/words.bin").Add("words", RawAsset.Kind, "no template"));
        _game.RunToLogin();
        WidgetRoot.Current.Add(_holder);
        _game.RunLua("""
            holder, game, results = ..., UI.UIGameClient.Instance, {}
            function note(object) results[#results + 1] = object and "object" or "none" end
            """, _holder);
    }

    private string? Results => _game.Lua<string>("table.concat(results, ' ')");

    private SceneObject? Embed => (_holder.Content as SceneEmbed)?.Target;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Lua_places_an_effect_in_a_holder_later_at_first_and_at_once_from_then_on()
    {
        Load(Effect, Embedded);
        Assert.Equal("", Results);
        _game.Step(10);
        SceneObject first = Assert.IsType<SceneObject>(Embed);

        // No step follows this load, so its answer and its object must be there as soon as the
        // call returns.
        Load(Effect, Embedded);
        Assert.Equal("object object", Results);
        SceneObject second = Assert.IsType<SceneObject>(Embed);

        _game.RunLua("game:ClearUIEffect(holder)");
        // The step lets the destruction take effect before it is checked.
        _game.Step();
        Assert.Equal((true, true, null), (first.IsDestroyed, second.IsDestroyed, _holder.UserData));
    }

    [Fact]
    public void Lua_has_a_model_drawn_into_a_texture_until_the_holder_is_disposed()
    {
        Load(Effect, UIEffect.RenderTextureLoadType);
        _game.Step(10);
        var texture = Assert.IsType<RenderTexture>(Assert.IsType<Picture>(_holder.Content).Texture);
        Assert.Equal((200, 100), (texture.Width, texture.Height));
        Assert.NotNull(SceneObject.Find("UIRenderTexture"));

        _holder.Dispose();
        _game.Step();
        Assert.True(texture.IsDisposed);
        Assert.Null(SceneObject.Find("UIRenderTexture"));
        Assert.Empty(_game.Log.Errors);
    }

    [Fact]
    public void A_load_that_gives_nothing_still_answers_even_when_that_is_remembered()
    {
        _game.RunLua("game:LoadUIEffect(nil, 'words', 0, note)");
        Load("absent", Embedded);
        _game.Step(10);
        Load("words", Embedded);
        _game.Step(10);
        // No step follows this repeated load: its "none" must come at once from the remembered
        // failure. With the nil holder, the absent effect and the first try of "words" that makes
        // four answers.
        Load("words", Embedded);

        Assert.Equal("none none none none", Results);
    }

    [Fact]
    public void Loads_that_are_overtaken_cancelled_or_lose_their_holder_leave_no_object_behind()
    {
        // All the loads below are started and given up before the first step, so they are still
        // under way when they lose their purpose. The second load into the same holder overtakes
        // the first.
        Load(Effect, Embedded);
        Load(OtherEffect, Embedded);
        var cancelled = new UIEffect();
        cancelled.LoadActor(new Holder(), Effect, Embedded, _ => Assert.Fail("It was cancelled."));
        cancelled.DestroyActor(null);
        var closed = new Holder();
        UIGameClient.Instance.LoadUIEffect(closed, Effect, Embedded, _ => Assert.Fail("Its holder is gone."));
        closed.Dispose();

        _game.Step(10);

        // Single proves that one object of either name is left in the whole scene, and Same that
        // it is the one in the holder.
        Assert.Same(Embed, Assert.Single(_game.Runtime.Scene.Objects, each => each.Name is Effect or OtherEffect));
        Assert.Empty(_game.Log.Errors);
    }

    [Fact]
    public void Particles_keep_their_size_unless_Lua_gives_a_scale()
    {
        _game.RunLua("game:PlayParticleEffect(holder, ...)", Effect);
        Transform emitter = Assert.IsType<ParticleEmitter>(Embed?.GetInChildren<ParticleEmitter>()).Transform;
        Assert.NotEqual(Vector3.Zero, emitter.LocalScale);

        // The emitter was fetched before this call, so its new scale shows that the effect already
        // in the holder is played again.
        _game.RunLua("game:PlayParticleEffectNoScale(holder, ..., { x = 0, y = 0, z = 1 })", Effect);
        Assert.Equal(Vector3.UnitZ, emitter.LocalScale);

        _game.RunLua("game:StopParticleEffect(holder)");
        // Without the flag the effect is only switched off and stays in the holder, since a null
        // here would fail too; with true the holder is emptied.
        Assert.False(Embed?.ActiveSelf);
        _game.RunLua("game:StopParticleEffect(holder, true)");
        Assert.Null(_holder.Content);
    }

    private void Load(string name, int loadType) =>
        _game.RunLua("local name, loadType = ...; game:LoadUIEffect(holder, name, loadType, note)", name, loadType);
}
