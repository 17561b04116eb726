/*
 * Places the projectile on the line from StartPos to the target by the share of the duration that
 * has passed, has FlightPose shape that into the orbit, and hands the pose to the render
 * component. Start resets the clock and needs the owner's positions and the duration to be set
 * already.
 */
using System.Numerics;
using Engine;
using Platform;

namespace Varn;

/// <summary>Moves a projectile's view along its flight, once per engine frame.</summary>
public class TrajectoryMoveComponent : EntityComponent<Trajectory>, IUpdateRender
{
    private const float GrowthSeconds = 0.02f;
    private const float LargestScale = 3f;

    private TrajectoryRenderComponent? renderComp;
    private Vector3 curPos;
    private Vector3 targetPos;
    private Vector3 deltaPos;
    private float elapseDelta;
    private float scaleTimeElapse;

    /// <summary>The seconds that the flight takes.</summary>
    public float duration { get; set; } = 1f;

    /// <summary>How high a curve rises.</summary>
    public float coeff { get; set; } = 1f;

    /// <summary>The factor by which it grows in each step; 0 for none.</summary>
    public float scaleParam { get; set; }

    private TrajectoryRenderComponent Render => renderComp ??= Owner.AddComponent<TrajectoryRenderComponent>();

    public override void Start()
    {
        curPos = Owner.StartPos;
        targetPos = Owner.TargetPos;
        deltaPos = targetPos - curPos;
        elapseDelta = scaleTimeElapse = 0;
        Render.Scale = 1f;
        // Poses it at once, so that it does not wait for the next frame to take its place.
        Update(Time.Delta);
    }

    public void Update(float delta)
    {
        if (Owner.TargetType == TrajTargetType.Follow)
        {
            targetPos = Owner.TargetPos;
            deltaPos = (targetPos - curPos).Normalized();
        }

        elapseDelta += delta;
        // Measured from the fixed start, so a moving target bends the path but not the arrival
        // time: 0.2 of 0.8 seconds is a quarter of the way to wherever the target is now.
        curPos = Maths.Lerp(Owner.StartPos, targetPos, duration > 0 ? elapseDelta / duration : 1f);
        Render.SetPose(FlightPose.Of(Owner.OrbitType, Owner.StartPos, curPos, targetPos, deltaPos, coeff));

        scaleTimeElapse += delta;
        // At most one step per Update, the rest carried over: two frames of 0.016 make 0.032,
        // which gives one step and leaves 0.012.
        if (scaleParam > 0 && scaleTimeElapse > GrowthSeconds)
        {
            scaleTimeElapse -= GrowthSeconds;
            Render.Scale = MathF.Min(LargestScale, scaleParam * Render.Scale);
        }
    }
}
