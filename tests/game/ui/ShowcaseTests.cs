/*
 * Checks the showcase in which a hero attacks a dummy: its projectile, the damage number, the
 * weapon and the frame animation. One test goes through the Lua lobby, others call Show to load a
 * hero straight into a panel, and Launch shoots a single effect by hand. Projectile and Numbers
 * look up the current state in the scene at each use, so they change as the game is stepped. Game
 * time moves only with these steps, which is why several tests choose the length of their frames.
 */
using System.Numerics;
using Config;
using Engine;
using Platform.Graphics;
using Platform.Scene;
using Platform.Widgets;
using UI;
using Varn;

namespace GameTests;

public sealed class ShowcaseTests : IDisposable
{
    /// <summary>
    /// The skill's id is the hero's with a 1 appended: 2001 gives 20011, just as hero 1 leads to
    /// the id 11 in the error expected below.
    /// </summary>
    private const int Ember = 2001, EmbersSkill = 20011;
    private const string Shot = "Shots/ember";
    /// <summary>
    /// The tangent of 20 degrees. A curved shot over a distance of 4 is 2 * 0.364 = 0.728 high at
    /// half way.
    /// </summary>
    private const float Tan20 = 0.36397022f;

    private readonly TestGame _game = new();
    private readonly Holder _holder = new();
    private readonly Panel _view = new();

    private static UIStandingPostShow Showcase => UIStandingPostShow.Instance;

    /// <summary>
    /// Null at each stage that is missing: no showcase, no trajectory in it, or one that is not
    /// active.
    /// </summary>
    private static SceneObject? Projectile => Showcase.standingPostObject?.GetInChildren<UITrajectory>()?.SceneObject;

    /// <summary>
    /// Damage is shown as a negative number, so the minus sign is enough to pick it out from the
    /// other texts on the screen.
    /// </summary>
    private string[] Numbers => [.. _game.VisibleTexts.Where(text => text.StartsWith('-'))];

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_lobby_shows_each_hero_hitting_the_dummy_only_while_the_heroes_page_is_in_front()
    {
        _game.RunToLogin().RunLua("require('lobby.LobbyScreen'):Open()");
        Assert.Null(Showcase.standingPostObject);
        _game.RunLua("lobby = require('lobby.LobbyScreen').current; lobby:ShowPage('heroes')");

        foreach (int hero in ConfigDataGroup<ConfigHeroUnit>.Instance.Keys)
        {
            _game.RunLua("lobby.heroesPage:Select(...)", hero);
            // Choosing a hero must clear the number left by the one before; otherwise the wait
            // below would end on the old hit.
            Assert.Empty(Numbers);
            _game.StepUntil(() => Projectile?.Get<SpriteRenderer>()?.Sprite != null);
            _game.StepUntil(() => Numbers.Length > 0);
            // Exactly one hit is shown, with four digits and no leading zero, from -1000 to -9999.
            Assert.Matches(@"^-[1-9]\d{3}$", Assert.Single(Numbers));
        }

        _game.RunLua("lobby:ShowPage('battle')");
        Assert.Null(Showcase.standingPostObject);
        // The lobby is closed while a show is running, so closing has to clean up by itself. A
        // frame passes before the scene is searched for remains.
        _game.RunLua("lobby:ShowPage('heroes'); lobby:Close()");
        _game.Step();
        Assert.DoesNotContain(_game.Runtime.Scene.Objects, each => each.Name is "StandingPost" or "SceneEmbed");
        Assert.Empty(_game.Log.Errors);
    }

    // Half way from (0, 0) to (4, 0), with a curve coefficient of 0.5. What is left of a fall is the root of a half.
    [Theory]
    [InlineData(OrbitType.Straight, 2, 0, 0, 1)]
    [InlineData(OrbitType.Curve, 2, 2 * Tan20, 0, 1)]
    [InlineData(OrbitType.Falling, 4.7071f, 0.7071f * (4 + 5 * Tan20), 255.96f, 1)]
    [InlineData(OrbitType.Curve_LockRot, 2, 2 * Tan20, 0, 1)]
    [InlineData(OrbitType.Straight_LookRot, 2, 0, 0, 1)]
    [InlineData(OrbitType.Laser_cannon, 0, 0, 0, 1)]
    [InlineData(OrbitType.Laser, 2, 0, 0, 4)]
    public void A_projectile_waits_for_its_delay_and_then_follows_its_orbit(
        OrbitType orbit, float x, float y, float angle, float length)
    {
        // The flight takes 4 / 2 = 2 seconds, and the delay of 300 ms is part of the life time:
        // 2000 + 300 = 2300.
        Transform shot = Launch(orbit, distance: 4, speed: 2, delay: 300).Transform;
        Assert.Equal(2300, shot.SceneObject.Get<UITrajectory>()?.LifeTime);
        Vector3 waiting = shot.Position;
        // Three steps of 0.1 s only just use up the delay, so the shot must not have moved yet.
        _game.Step(3, seconds: 0.1f);
        Assert.Equal(waiting, shot.Position);

        // The mover starts over when it is first switched on; a tiny step keeps that from counting.
        _game.Step(1, seconds: 0.0011f);
        _game.Step(2, seconds: 0);
        // Four quarters of a second are half of the flight of 2 seconds. The steps of zero length
        // before them let frames run without using up any of it.
        _game.Step(4, seconds: 0.25f);
        // For the fall, x is 4 + 0.7071 * 1: it comes from one unit beyond the target, and 0.7071
        // of the way is left.
        Near.Equal(new Vector3(x, y, 0), shot.Position);
        // Comparing the direction of the right axis avoids angles that differ by a full turn. The
        // 255.96 degrees of the fall are the direction (-1, -4), that is 180 + 75.96.
        Near.Equal(new Vector3(float.CosPi(angle / 180), float.SinPi(angle / 180), 0), shot.Right);
        Assert.Equal(length, shot.LocalScale.X, 0.001f);
        Assert.Empty(Numbers);

        // The other half of the flight ends it: the projectile is switched off and the hit shows
        // its one number.
        _game.Step(4, seconds: 0.25f);
        Assert.False(shot.SceneObject.ActiveSelf);
        Assert.Single(Numbers);
    }

    [Theory]
    [InlineData(OrbitType.Straight, 4, 0)]
    [InlineData(OrbitType.Curve, 0, 5)]
    [InlineData(OrbitType.Curve_LockRot, 0, 5)]
    [InlineData(OrbitType.Falling, 0, 5)]
    public void A_flight_without_time_or_length_is_drawn_at_the_target(OrbitType orbit, float distance, int speed)
    {
        SceneObject shot = Launch(orbit, distance, speed, delay: 0);
        // Start is called by hand so that the shot is placed without waiting for a frame.
        shot.Get<UITrajectoryMove>()?.Start();

        Near.Equal(new Vector3(distance, 0, 0), shot.Transform.Position);
        // A division by zero in speed or distance would leave NaN in the rotation, or a rotation
        // of length zero. Neither passes as a length of 1.
        Assert.Equal(1, shot.Transform.Rotation.Length(), 0.001f);
    }

    [Theory]
    [InlineData(999, 0.7f)]
    [InlineData(1500, 1.7f)]
    public void The_hero_rests_for_seven_ticks_and_waits_the_whole_seconds_of_the_skills_delay(int delay, float at)
    {
        const float Frame = 0.001f;
        _game.AddRows(new ConfigSkillUnit { Id = EmbersSkill, Skin = Shot, DelayTime = delay });
        Show(Ember);

        // Stops 10 ms before the expected moment and then goes 20 ms past it. A tick is 0.1 s, so
        // the rest takes 0.7 s; a delay of 999 ms adds nothing, while 1500 ms adds one second.
        _game.Step((int)(at / Frame) - 10, Frame);
        Assert.Null(Projectile);
        _game.Step(30, Frame);
        Assert.NotNull(Projectile);
    }

    [Fact]
    public void Missing_rows_mean_no_show_or_no_flight_and_a_missing_weapon_is_an_error()
    {
        // Hero 1 has a skin but no skill row, hero 2 has a skin that is not a number, and 404 has
        // no row at all.
        _game.AddRows(
            new ConfigHeroUnit { Id = 1, ActorSkin = "2001" },
            new ConfigHeroUnit { Id = 2, ActorSkin = "Monsters" });
        Show(Ember);
        foreach (int hero in new[] { 1, 2, 404 })
        {
            Showcase.LoadStandingPost(hero, _holder, _view);
            _game.Step(120);
            // Inactive objects count here too, so that a projectile still waiting for its delay
            // would be noticed.
            Assert.Null(Showcase.standingPostObject?.GetInChildren<UITrajectory>(includeInactive: true));
        }

        var effect = new UIFxEffect(Shot);
        effect.PlayEffect(1, new SceneObject(), new SceneObject(), Vector3.Zero);
        _game.Step();
        Assert.False(effect.obj.ActiveSelf);
        // A single entry in the whole log means that the three heroes above were passed over
        // without an error; only the direct call reports the missing skill.
        Assert.Contains("Skill Config is null,id:11", Assert.Single(_game.Log.Errors));

        _game.AddRows(new ConfigHeroUnit { Id = 3, ActorSkin = "2001", DefaultWeapon = 404 });
        Assert.Throws<InvalidDataException>(() => Showcase.LoadStandingPost(3, _holder, _view));
    }

    [Fact]
    public void An_exclusive_weapon_wins_over_the_default_one_and_moves_with_the_hero()
    {
        // Weapon 9 leads to the appearance 2003, which must be shown in place of the default 2002.
        _game.AddRows(new ConfigHeroUnit { Id = Ember, ActorSkin = "2001", DefaultWeapon = 2002, WeaponID = 9 });
        _game.AddRows(new ConfigExclusiveWeaponUnit { Id = 9, Appearance = 2003 });
        Show(Ember);
        // The first two players are the hero and its weapon; Take leaves out those that follow.
        static IEnumerable<string?>? Playing() => Showcase.standingPostObject?.GetAllInChildren<UIFrameAniHelper>()
            .Take(2).Select(each => each.curAnim?.name);

        Assert.Equal(["2001_idle_3", "2003_idle_3"], Playing());
        _game.StepUntil(() => Projectile != null);
        Assert.Equal(["2001_atk_3", "2003_atk_3"], Playing());
    }

    [Fact]
    public void A_frame_animation_shows_each_sprite_then_completes_unless_it_is_frozen()
    {
        _game.StartEngine();
        List<Sprite> frames = [.. Enumerable.Range(0, 3).Select(_ => new Sprite(new Texture(1, 1)))];
        var player = new SceneObject().Add(
            new UIFrameAniHelper { anims = [new AnimStruct { name = "once", interval = 0.1f, keyframes = frames }] });
        var renderer = player.SceneObject.GetOrAdd<SpriteRenderer>();
        string shown = "";
        player.onComplete = () => shown += "!";
        // Set before SetAnim, this does not make the clip repeat: the expected text ends on sprite
        // 2 and not on 0. The unknown name below leaves the current clip running.
        player.isLoop = true;
        player.SetAnim("once");
        player.SetAnim("unknown");

        for (int step = 0; step < 4; step++)
        {
            // The short first step puts each look in the middle of a sprite's 0.1 s, at 0.05, 0.15
            // and 0.25, away from the borders where rounding would decide. At 0.35 the clip is
            // over, which gives "!" and then the last sprite again.
            _game.Step(1, seconds: step == 0 ? 0.05f : 0.1f);
            shown += frames.FindIndex(frame => frame == renderer.Sprite);
        }

        player.SetSpeed(0);
        _game.Step(60);
        Assert.Equal("012!2", shown);
    }

    private void Show(int hero)
    {
        _game.RunToLogin();
        WidgetRoot.Current.Add(_view);
        _view.Add(_holder);
        Showcase.LoadStandingPost(hero, _holder, _view);
    }

    /// <summary>Shoots from the origin to the right, inside a showcase that does nothing by itself.</summary>
    private SceneObject Launch(OrbitType orbit, float distance, int speed, int delay)
    {
        // The rows are in place before Show starts the game and before the effect looks up its
        // skill.
        _game.AddRows(new ConfigSkillUnit { Id = EmbersSkill, Skin = Shot, BallisticSpeed = speed, DelayTime = delay });
        _game.SetRows(new ConfigFxPropertyUnit { Path = Shot, TrajectoryType = (int)orbit, TrailCurveCoeff = 0.5f });
        // Hero 404 has no row, so the showcase stays empty and the only projectile and number are
        // those of the effect below.
        Show(hero: 404);
        var target = new SceneObject();
        // The shot flies to the child called "hitPos" and not to the target itself, so the
        // distance is set there.
        new SceneObject("hitPos", target.Transform).Transform.Position = new Vector3(distance, 0, 0);

        var effect = new UIFxEffect(Shot);
        effect.PlayTrajectory(Shot, Vector3.Zero, isLoop: true);
        effect.PlayEffect(Ember, new SceneObject(), target, Vector3.Zero);
        return effect.obj;
    }
}
