using System.Numerics;
using Engine;
using Platform;

namespace Varn;

/// <summary>
/// Draws a monster at a distance that follows its logic distance on a spring, and turns it along the path.
/// </summary>
public class MonsterSmoothComponent : EntityComponent<Monster>, IUpdateRender
{
    /// <summary>The speed, in path units per second, at which the walk plays as authored.</summary>
    private const float NormalVelocity = 1000f;

    /// <summary>The view lags about this many logic frames behind.</summary>
    private const int LagFrames = 2;

    private int targetMoveDist;
    private int smoothMoveDist;
    private float curVelocity;
    private float smoothMoveTime;

    /// <summary>The next engine frame jumps to the logic distance.</summary>
    public bool bMoveToEndPos { get; set; }

    public override void Start()
    {
        smoothMoveTime = Milliseconds.ToSeconds(LagFrames * BattleEntity.Current.TickIntervalTime);
        bMoveToEndPos = false;
        ResetSmooth();
    }

    public void ResetSmooth()
    {
        curVelocity = NormalVelocity;
        targetMoveDist = smoothMoveDist = Owner.offsetDist;
        PlaceView(Owner.Pos.ToVector3());
        if (Owner.CampMap?.FindMoveSegmentIndex(smoothMoveDist, out _) is >= 0 and var segment)
            ChangeMovePoint(segment, change: false);
    }

    public bool IsPauseSmooth() => Owner.IsFixtureState || Owner.IsStandState;

    public void Update(float delta)
    {
        Monster monster = Owner;
        if (IsPauseSmooth() || monster.CampMap is not { } map)
            return;

        targetMoveDist = monster.offsetDist;
        smoothMoveDist = bMoveToEndPos || Time.Scale > 1f
            ? targetMoveDist
            : (int)Maths.Spring(smoothMoveDist, targetMoveDist, ref curVelocity, smoothMoveTime, delta);
        bMoveToEndPos = false;

        int segment = map.GetOffsetPoint(smoothMoveDist, out FVector2 point);
        if (segment >= 0)
        {
            PlaceView(point.ToVector3());
            if (segment > 0 || BattleDataMgr.Instance.BattleType == BattleType.BOSS)
                ChangeMovePoint(segment, change: curVelocity < 0);
            float playSpeed = curVelocity >= 0 ? curVelocity / NormalVelocity : 1f;
            (monster.RenderComp as IAnimationComponent)?.SetPlaySpeed(playSpeed);
        }

        monster.RenderComp?.SetPosition(monster.ViewPos);
        UpdateZOrder(segment, map.TotalDist);
        monster.UpdateStateFXPosition(monster.ViewPos);
    }

    /// <summary>
    /// Draws the monster at a point of its path. A boss is wider than the room between a side lane and the screen's
    /// edge, so it is drawn as far inside as it needs to be seen whole; its logic position stays on the path.
    /// </summary>
    private void PlaceView(Vector3 onPath)
    {
        Monster monster = Owner;
        if (!monster.IsBoss || monster.RenderComp is not MonsterRenderComponent { Reach: > 0 } render)
        {
            monster.ViewPos = onPath;
            return;
        }

        float reach = render.Reach * monster.Scale;
        var feet = new Vector2(onPath.X, onPath.Y);
        Vector2 shift = ScreenFit.ShiftInside(
            feet - new Vector2(reach, 0), feet + new Vector2(reach, monster.Scale * monster.height));
        monster.ViewPos = onPath + shift.WithZ();
    }

    /// <summary>Turns the monster towards the end of a segment.</summary>
    /// <param name="change">Whether it moves backwards.</param>
    public void ChangeMovePoint(int pointIndex, bool change)
    {
        Monster monster = Owner;
        if (monster.CampMap is not { } map)
            return;

        Vector3 toCorner = map.GetPoint(pointIndex + 1).ToVector3() - monster.ViewPos;
        float angle = Maths.Angle(Vector3.UnitY, toCorner) + (change ? 180f : 0f);
        monster.SmoothDirIndex = monster.GetDirIndexByAngle(toCorner.X < 0 ? 360f - angle : angle);
        monster.IsMirrow = monster.SmoothDirIndex == LookDirection.Left;
    }

    /// <summary>Going down, the front monster covers those behind it; any other way, they cover it.</summary>
    public void UpdateZOrder(int movePointIndex, int totalDist)
    {
        bool goesDown = Owner.SmoothDirIndex == LookDirection.Down;
        if (movePointIndex >= 0)
            Owner.RenderComp?.SetZOrder(goesDown ? smoothMoveDist : totalDist - smoothMoveDist);
    }
}
