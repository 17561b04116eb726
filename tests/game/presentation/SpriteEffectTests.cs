/*
 * Exercises the effect manager through what reaches the recording graphics device: pooling, path
 * checks, scale, camp variants and mirroring. The constructor installs one bundle, "spark", before
 * anything is played, and each test then creates effects, advances them with Update and reads the
 * manager or the stage's draws. Recycling takes two stages: Recycle only marks an effect, and a
 * later Update makes it available to CreatePlay again. The last test uses the same stage for a
 * hero's weapon.
 */
using System.Numerics;
using Config;
using Engine;
using Varn;

namespace GameTests.Presentation;

public sealed class SpriteEffectTests : IDisposable
{
    private readonly SpriteStage _stage = new();
    private readonly BattleEntity _battle = new(2);

    public SpriteEffectTests() => _stage.Install("effect", "spark");

    private static FxManager Effects => FxManager.Instance;

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void A_one_shot_returns_to_its_pool_by_itself_and_a_loop_stays()
    {
        FxEffect once = Play("spark/play");
        Play("spark/play", loop: true);
        Play("missing/play");
        Assert.Equal("\npath:spark/play,count:2\npath:missing/play,count:1", Effects.GetTestInfo());
        Assert.Equal("Atlas:spark,Enable:True, AnimName:play", once.ToString());

        // The animation has two frames of 0.1 s and an update advances one frame at most, so it
        // takes two updates to end. The finished effect is no longer drawn but cannot be reused
        // until the next Update.
        Effects.Update(0.11f);
        Effects.Update(0.11f);
        _stage.Only();
        Assert.NotSame(once, Play("spark/play"));
        Effects.Update(0);

        Assert.Equal(2, Effects.Count);
        // A background effect is of another type and must not use up the pooled one, which the
        // next line still receives.
        Assert.IsType<FxEffectBkg>(Effects.CreatePlay("spark/play", default, layer: RenderLayer.RL_BkgEffect));
        Assert.Same(once, Play("spark/play"));
    }

    [Fact]
    public void An_effect_recycled_twice_gets_one_owner_and_one_merely_disabled_is_still_recycled()
    {
        FxEffect effect = Play("spark/play", loop: true);
        effect.Enable = false;

        // Recycled twice while waiting and once more when already pooled, the effect must enter
        // the pool a single time. Otherwise both calls to Play below would return the same object
        // to two owners.
        Effects.Recycle(effect);
        Effects.Recycle(effect);
        Effects.Update(0);
        Effects.Recycle(effect);
        Effects.Update(0);

        Assert.Same(effect, Play("spark/play"));
        Assert.NotSame(effect, Play("spark/play"));
    }

    [Theory]
    [InlineData("spark/play", SpriteStage.QuadTexels)]
    [InlineData("spark/unknown", 0)]
    public void A_reused_effect_shows_only_what_it_is_asked_for(string path, int texels)
    {
        // The pooled effect has already shown a frame of six texels. Asked for an unknown
        // animation, it must show zero texels and not that old frame.
        Effects.Recycle(Play("spark/play"));
        Effects.Update(0);

        Play(path, loop: true);
        Effects.Update(0);

        Assert.Equal(texels, _stage.Only().Offset.Y);
    }

    [Fact]
    public void Its_row_gives_an_effect_its_scale_and_its_variant_for_other_camps()
    {
        _stage.Game.SetRows(new ConfigFxPropertyUnit { Path = "spark/play", Scale = 1.4f, OtherPath = "spark/rival" });
        BattleDataMgr.Instance.OwnCamp = 1;

        Play("spark/play");
        Play("spark/plain", loop: true);
        Effects.Update(0);

        // The drawn scale is the row's scale divided by 0.7, so 1.4 gives 2. A path without a row
        // counts as scale 1 and keeps its own path for other camps.
        Assert.Equal([1.4f / 0.7f, 1 / 0.7f], _stage.Draw()[0].Instances.Select(each => each.Matrix.M11));
        Assert.Equal("spark/play", Effects.GetCampFxPath("spark/play", 1));
        Assert.Equal("spark/rival", Effects.GetCampFxPath("spark/play", 0));
        Assert.Equal("spark/plain", Effects.GetCampFxPath("spark/plain", 0));
    }

    [Fact]
    public void Nothing_plays_for_a_malformed_path_nor_unforced_while_rendering_is_off()
    {
        // A path needs exactly one slash. An empty name on either side of it is still accepted and
        // yields an effect.
        Assert.All([null, "", "spark", "a/b/c"], path => Assert.Null(Effects.CreatePlay(path, default)));
        Assert.All(["spark/", "/play"], path => Assert.NotNull(Effects.CreatePlay(path, default)));

        _battle.SetPlayRender(false);
        Assert.Null(Effects.CreatePlay("spark/play", default));
        Assert.NotNull(Effects.CreatePlay("spark/play", default, focusPlay: true));

        Effects.Dispose();
        Assert.Empty(_stage.Draw());
    }

    [Fact]
    public void A_mirrored_sprite_stays_mirrored_when_it_is_scaled()
    {
        FxEffect effect = Play("spark/play");

        // Mirroring negates the X scale and later scaling must keep that sign: SetScale(2) gives
        // (-2, 2), then SetScaleY(3) gives (-2, 3).
        effect.RenderComp.SetMirrowSpriteRender(true);
        effect.SetScale(2);
        effect.SetScaleY(3);
        Effects.Update(0);

        Assert.Equal((-2, 3), (_stage.Only().Matrix.M11, _stage.Only().Matrix.M22));
    }

    [Theory]
    [InlineData(CampState.Normal, 1)]
    [InlineData(CampState.Hide, 0)]
    public void A_weapon_is_loaded_only_for_a_hero_whose_camp_is_shown(CampState state, int draws)
    {
        // The bundle name has to match the hero's DefaultWeapon of 77, or the shown camp would
        // have nothing to draw either.
        _stage.Install("character", "77");
        BattleDataMgr.Instance.BattleType = BattleType.MELEE;
        BattleDataMgr.Instance.SetCampState(0, state);
        var hero = new Hero { Config = new ConfigHeroUnit { DefaultWeapon = 77 } };

        hero.AddComponent<WeaponRenderComponent>().Start();

        Assert.Equal(draws, _stage.Draw().Length);
    }

    private static FxEffect Play(string path, bool loop = false) =>
        Assert.IsType<FxEffect>(Effects.CreatePlay(path, Vector3.Zero, loop));
}
