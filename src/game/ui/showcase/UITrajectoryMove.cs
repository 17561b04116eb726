using System.Numerics;
using Platform;
using Platform.Scene;
using Varn;

namespace UI;

/// <summary>Moves a <see cref="UITrajectory"/> along its orbit. All but the beams have the battle's shapes.</summary>
public sealed class UITrajectoryMove : Behaviour
{
    private Vector3 curPos;
    private Vector3 targetPos;
    private Vector3 deltaPos;
    private float elapseDelta;
    private UITrajectory? uiTrajectory;

    /// <summary>The seconds that the flight takes; at 0 it is at the target at once.</summary>
    public float duration { get; set; } = 1;

    /// <summary>How high a curve rises.</summary>
    public float coeff { get; set; } = 1;

    /// <summary>Goes back to the launch point and makes the first step.</summary>
    public void Start()
    {
        uiTrajectory = SceneObject.Get<UITrajectory>();
        if (uiTrajectory == null)
            return;

        (curPos, targetPos, elapseDelta) = (uiTrajectory.StartPos, uiTrajectory.TargetPos, 0);
        deltaPos = targetPos - curPos;
        OnUpdate();
    }

    protected override void OnStart() => Start();

    protected override void OnUpdate()
    {
        if (uiTrajectory is not { } flight)
            return;

        if (flight.TargetType == TrajTargetType.Follow)
        {
            targetPos = flight.TargetPos;
            deltaPos = (targetPos - curPos).Normalized();
        }

        elapseDelta += Time.Delta;
        curPos = Maths.Lerp(flight.StartPos, targetPos, duration > 0 ? elapseDelta / duration : 1);
        if (flight.OrbitType == OrbitType.Laser)
        {
            Stretch(flight.StartPos, flight.TargetPos);
        }
        else if (flight.OrbitType != OrbitType.Laser_cannon)
        {
            var pose = FlightPose.Of(flight.OrbitType, flight.StartPos, curPos, targetPos, deltaPos, coeff);
            (Transform.Position, Transform.Rotation) = (pose.Position, pose.Rotation);
        }
    }

    /// <summary>Spans a sprite that is one unit long and centred on its pivot.</summary>
    private void Stretch(Vector3 from, Vector3 to)
    {
        Transform.Position = (from + to) / 2;
        Transform.Rotation = Maths.Facing(to - from);
        Transform.LocalScale = new Vector3(Vector3.Distance(from, to), 1, 1);
    }
}
