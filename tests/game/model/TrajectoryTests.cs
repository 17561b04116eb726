/*
 * Checks where projectiles are, which way they point and what they show, from launch to their end.
 * BattleWith sets up a battle whose single projectile skill has the wanted flight shape, and Fire
 * launches it from the origin; the tests then either update the projectile directly or let the
 * battle render and tick. Logic positions are in thousandths of a view unit, so the target at
 * 10,000 is seen at x = 10. Most results are read back from the sprites that the battle currently
 * shows, found by their path.
 */
using System.Numerics;
using Config;
using Engine;
using GameTests.Commands;
using Varn;

namespace GameTests;

public sealed class TrajectoryTests
{
    private const int Shot = 9001;
    /// <summary>
    /// The tangent of 20 degrees, used for the expected height of the curved and falling flights.
    /// </summary>
    private const float Tan20 = 0.36397022f;
    private const string Body = "Common/ice", Hit = "Common/hit", Fizzle = "Common/fizzle", Warning = "Common/rally";

    private static readonly FVector2 Start = new(0, 0), Target = new(10_000, 0);

    [Theory]
    [InlineData(OrbitType.Straight, 5, 0, 0)]
    [InlineData(OrbitType.Straight_LookRot, 5, 0, 0)]
    [InlineData(OrbitType.Curve, 5, 25 * Tan20, 0)]
    [InlineData(OrbitType.Curve_LockRot, 5, 25 * Tan20, 0)]
    [InlineData(OrbitType.Falling, 10.7071f, (4 + 5 * Tan20) * 0.7071f, -104.04f)]
    [InlineData(OrbitType.Laser_cannon, 0, 0, 0)]
    [InlineData(OrbitType.Laser, 0, 0, 0)]
    public void Each_flight_shape_has_its_place_at_half_time(OrbitType orbit, float x, float y, float degrees)
    {
        using ScriptedBattle battle = BattleWith(orbit);
        Trajectory shot = Fire(Target, lifeTime: 1000);

        // The flight already counts one Delta besides this update, so one is taken off to land on
        // exactly 0.5 s of its 1 s life.
        shot.Update(0.5f - Platform.Time.Delta);

        (float sin, float cos) = MathF.SinCos(float.DegreesToRadians(degrees));
        Near.Equal(new Vector3(x, y, 0), Assert.Single(BodySprites()).Position);
        // Compares the direction that the rotation gives to the X axis, not the quaternion itself,
        // because a quaternion and its negative stand for the same rotation.
        Near.Equal(new Vector3(cos, sin, 0), Vector3.Transform(Vector3.UnitX, shot.RenderRot));
    }

    /// <summary>
    /// Zero life time and zero distance are both possible divisors. With no life time the flight
    /// stands at its target, x = 10, except the laser, which stays at its start; fired on the spot,
    /// it remains at 0.
    /// </summary>
    [Theory]
    [InlineData(OrbitType.Straight, false, 10)]
    [InlineData(OrbitType.Curve, false, 10)]
    [InlineData(OrbitType.Falling, false, 10)]
    [InlineData(OrbitType.Laser, false, 0)]
    [InlineData(OrbitType.Curve, true, 0)]
    [InlineData(OrbitType.Falling, true, 0)]
    public void A_flight_without_time_or_without_distance_has_arrived(OrbitType orbit, bool onTheSpot, float x)
    {
        using ScriptedBattle battle = BattleWith(orbit);

        Trajectory shot = onTheSpot ? Fire(Start, lifeTime: 1000) : Fire(Target, lifeTime: 0);

        Near.Equal(new Vector3(x, 0, 0), shot.RenderPos);
        // A rotation built from a zero-length direction would be zero or NaN, and either would
        // fail this check.
        Assert.Equal(1, shot.RenderRot.Length(), 0.001f);
    }

    [Fact]
    public void A_delayed_projectile_shows_late_and_hits_at_the_logic_frame_nearest_its_life_time()
    {
        using ScriptedBattle battle = BattleWith(OrbitType.Straight);
        int completed = 0;
        // The life time of 1040 ms is 10.4 logic frames and is rounded to 10. The delay holds back
        // only the look: the hit still comes at frame 10, not 13.
        Fire(Target, lifeTime: 1040, delay: 300).completeCallBack = () => completed++;

        // 0.25 s is short of the 0.3 s delay, so nothing may show yet; the next render passes it.
        battle.Render(0.25f);
        Assert.Empty(ScriptedBattle.Sprites);
        battle.Render(0.1f);
        battle.Tick(9);
        Assert.Equal([Body, Warning], ScriptedBattle.Sprites);

        battle.Tick(1);
        Assert.Equal([Hit], ScriptedBattle.Sprites);
        battle.Tick(1);
        Assert.Equal((1, 0), (completed, battle.World.Trajectories.Count));
    }

    /// <summary>
    /// The laser is still enabled after 30 frames although its life time of 1000 ms is only 10, so
    /// it lasts as long as its monster. It ends with the hit effect, while the straight shot, cut
    /// off in flight, ends with the destroy effect.
    /// </summary>
    [Theory]
    [InlineData(OrbitType.Straight, 2, Fizzle)]
    [InlineData(OrbitType.Laser, 30, Hit)]
    public void A_projectile_follows_its_monster_and_ends_when_that_goes(OrbitType orbit, int frames, string ending)
    {
        using ScriptedBattle battle = BattleWith(orbit);
        Monster monster = battle.Spawn(instanceId: 1);
        // Fire aims at a fixed point, so the same three steps are repeated here with a monster as
        // the target.
        Trajectory shot = Assert.IsType<Trajectory>(Trajectory.Create(Shot, 0));
        shot.InitInfo(1000, null, monster, delay: 0);
        shot.StartAt(Start);

        monster.ViewPos += Vector3.One;
        battle.Tick(frames);
        Assert.Equal((true, monster.GetMiddleViewPos()), (shot.Enable, shot.TargetPos));

        battle.World.Monsters.Recycle(monster, immediatelyRemove: false);
        // The projectile notices the missing monster in its own update, so one more frame is
        // needed before the ending shows.
        battle.Tick();
        Assert.Equal([ending], ScriptedBattle.Sprites);
    }

    [Fact]
    public void A_beam_is_stretched_from_its_start_to_its_target()
    {
        using ScriptedBattle battle = BattleWith(OrbitType.Laser_cannon);
        Fire(Target, lifeTime: 1000);

        battle.Render(0.05f);

        // Only X is stretched, in proportion to the 10 view units between start and target; Y
        // keeps the 1 / 0.7 at which a look of scale 1 is shown.
        Near.Equal(new Vector3(10 / 2.88f / 0.7f, 1 / 0.7f, 1), Assert.Single(BodySprites()).Scale);
    }

    [Fact]
    public void A_growing_projectile_grows_by_its_factor_at_most_once_a_frame_up_to_three_times()
    {
        using ScriptedBattle battle = BattleWith(OrbitType.Straight, new ConfigSkillEffectUnit
        {
            Id = 9100, SkillId = Shot, EffectType = (int)SkillEffectType.SkillEffectScale, Data1 = "1.1", Data2 = "0",
        });
        // The long life keeps the projectile in flight through all 13 updates, 0.65 s in total.
        Trajectory shot = Fire(Target, lifeTime: 10_000);
        float ScaleAfter(int frames)
        {
            for (int i = 0; i < frames; i++)
                shot.Update(0.05f);
            return Assert.Single(BodySprites()).Scale.X;
        }

        const float Shown = 1 / 0.7f;
        Assert.Equal(Shown, ScaleAfter(1), 0.001f);
        Assert.Equal(Shown * 1.1f, ScaleAfter(1), 0.001f);
        Assert.Equal(Shown * 1.1f * 1.1f, ScaleAfter(1), 0.001f);
        // Ten more steps of 1.1 would bring the shown scale to about 4.5. The limit of 3 applies
        // to the scale as shown, not to the growth factor alone.
        Assert.Equal(3, ScaleAfter(10), 0.001f);
    }

    /// <summary>The look's shadow scale lacks its second value, which must do no harm.</summary>
    private static ScriptedBattle BattleWith(OrbitType orbit, params ConfigSkillEffectUnit[] effects) => new(game => game
        .AddRows(new ConfigSkillUnit
        {
            Id = Shot, Skin = Body, HitEffect = Hit, DestroyEffect = Fizzle, Warning = Warning,
        })
        .AddRows(new ConfigFxPropertyUnit
        {
            Id = 9000, Path = Body, Scale = 1, TrajectoryType = (int)orbit, TrailCurveCoeff = 1, Shadowscale = { 1 },
        })
        .AddRows(effects));

    /// <summary>
    /// Creates, initialises and then starts the shot, in that order. It needs a battle from
    /// BattleWith to be alive, since that supplies the rows for the skill; IsType also fails the
    /// test if Create returns null.
    /// </summary>
    private static Trajectory Fire(FVector2 target, int lifeTime, int delay = 0)
    {
        Trajectory shot = Assert.IsType<Trajectory>(Trajectory.Create(Shot, 0));
        shot.InitInfo(lifeTime, target, destroyEffect: false, delay);
        shot.StartAt(Start);
        return shot;
    }

    /// <summary>
    /// Picks out the projectile's own body, leaving aside warning, hit and destroy effects. The
    /// query runs anew at each call and so shows the present state.
    /// </summary>
    private static IEnumerable<FrameSeqRender> BodySprites() => ScriptedBattle.SpriteEffects
        .Where(effect => $"{effect.Atlas}/{effect.AnimName}" == Body)
        .Select(effect => HeroTable.SpriteOf(effect.RenderComp));
}
