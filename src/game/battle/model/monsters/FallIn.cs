using System.Numerics;

namespace Varn;

/// <summary>A monster's fall from the sky onto its place, squashed thin on the way.</summary>
public sealed class FallIn
{
    /// <summary>Seconds: the time base of the fall, which speeds up as it goes.</summary>
    private const float duration = 0.5f;

    /// <summary>World units above its place at which the fall starts.</summary>
    private const float fallDist = 5f;

    private Vector3 StartPos;
    private Vector3 curPos;
    private Vector3 targetPos;
    private float elapseDelta;
    private float orginScale;

    /// <summary>It grows with every fall, and the next one starts from there.</summary>
    public float fallSpeed { get; set; } = 3f;

    public bool IsFalling { get; private set; }

    /// <summary>Does nothing while a reconnection catches up.</summary>
    public void Begin(Actor actor)
    {
        if (!BattleDataMgr.Instance.reconnectDataOver || actor.RenderComp is not { } render)
            return;

        targetPos = actor.ViewPos;
        StartPos = curPos = targetPos + new Vector3(0, fallDist, 0);
        (IsFalling, orginScale) = (true, render.Scale);
        render.SetScaleXY(orginScale * 0.2f, orginScale * 1.2f);
        render.SetPosition(StartPos);
    }

    /// <summary>Overrides the position that the actor's components have set in this frame.</summary>
    public void Update(Actor actor, float delta)
    {
        if (!IsFalling || actor.RenderComp is not { } render)
            return;

        if (curPos.Y <= targetPos.Y)
        {
            Cancel();
            render.SetPosition(actor.ViewPos);
            render.SetScale(orginScale);
            return;
        }

        elapseDelta += delta;
        fallSpeed += delta;
        float step = MathF.Pow(elapseDelta * fallSpeed / duration, 3);
        curPos = step >= fallDist ? targetPos : StartPos - new Vector3(0, step, 0);
        float squash = step * elapseDelta / 3f;
        render.SetPosition(curPos);
        render.SetScaleXY(orginScale * 0.3f + squash, orginScale * 1.2f - squash);
    }

    public void Cancel() => (IsFalling, elapseDelta) = (false, 0f);
}
