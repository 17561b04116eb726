using System.Collections;
using System.Numerics;
using Config;
using Platform;
using Platform.Scene;

namespace Varn;

// Falling in and bumping. They move only the sprites, and neither starts while a reconnection catches up.
public partial class Hero
{
    private const float FallStartSpeed = 2.5f;
    private const float ColliderStartSpeed = 9f;

    /// <summary>A bump ends this far before its target.</summary>
    private const float ColliderSlack = 1f;

    private const int FadeSteps = 10;

    // Seconds and world units. Each speed grows by the time passed while its motion runs.
    private readonly float duration = 0.5f;
    private readonly float fallDist = 5f;
    private readonly float ColliderDuration = 2f;
    private readonly float ColliderDist = 1.7f;
    private float fallSpeed = FallStartSpeed;
    private float ColliderSpeed = ColliderStartSpeed;

    private Vector3 StartPos;
    private Vector3 curPos;
    private Vector3 targetPos;
    private float elapseDelta;
    private float ColliderElapseDelta;
    private ConfigAreaWarUnit? _areaWarUnit;
    private Routine? _fade;

    public bool IsDropFromClouds { get; private set; }

    public bool IsColliderEffect { get; private set; }

    private static bool MayAnimate => BattleDataMgr.Instance.reconnectDataOver;

    public void DropFromClouds()
    {
        if (!MayAnimate)
            return;

        IsDropFromClouds = true;
        BeginMotion(ViewPos + new Vector3(0, fallDist, 0), ViewPos);
    }

    /// <summary>Jolts sideways from a place: the dragged hero to the left, the other to the right.</summary>
    public void ColliderEffect(Vector3 position, bool isDragged)
    {
        if (!MayAnimate)
            return;

        IsColliderEffect = true;
        BeginMotion(position, position + new Vector3(isDragged ? -ColliderDist : ColliderDist, 0, 0));
    }

    public bool ColliderEffectDone() => !IsColliderEffect;

    /// <summary>Tints it in an area's colour, which fades once it has landed.</summary>
    public void AreaChangeColor(ConfigAreaWarUnit area)
    {
        if (!MayAnimate)
            return;

        _areaWarUnit = area;
        Tint(ColorOfList(area.AreaColor));
    }

    private void Tint(Color32 color)
    {
        MainColor = color;
        RenderComp?.SetColor(color);
    }

    private void BeginMotion(Vector3 from, Vector3 to)
    {
        (StartPos, curPos, targetPos) = (from, from, to);
        PlaceSprites(from);
    }

    private void UpdateMotions(float delta)
    {
        if (IsDropFromClouds && curPos.Y <= targetPos.Y)
        {
            (IsDropFromClouds, elapseDelta, fallSpeed) = (false, 0f, FallStartSpeed);
            PlaceSprites(ViewPos);
            if (_areaWarUnit != null)
                _fade = BattleRoutines.Start(FadeAreaColor(_areaWarUnit));
        }
        else if (IsDropFromClouds)
        {
            elapseDelta += delta;
            fallSpeed += delta;
            Advance(elapseDelta * fallSpeed / duration);
        }

        if (IsColliderEffect && MathF.Abs(curPos.X - targetPos.X) < ColliderSlack)
        {
            (IsColliderEffect, ColliderElapseDelta, ColliderSpeed) = (false, 0f, ColliderStartSpeed);
            PlaceSprites(ViewPos);
        }
        else if (IsColliderEffect)
        {
            ColliderElapseDelta += delta;
            ColliderSpeed += delta;
            Advance(ColliderElapseDelta * ColliderSpeed / ColliderDuration);
        }
    }

    /// <summary>The way grows with the cube of the time and of the speed.</summary>
    private void Advance(float pace)
    {
        curPos = Maths.MoveTowards(StartPos, targetPos, MathF.Pow(pace, 3));
        PlaceSprites(curPos);
    }

    /// <summary>A hero pooled in the middle of a motion starts its next one afresh.</summary>
    private void CancelMotions()
    {
        (IsDropFromClouds, elapseDelta, fallSpeed) = (false, 0f, FallStartSpeed);
        (IsColliderEffect, ColliderElapseDelta, ColliderSpeed) = (false, 0f, ColliderStartSpeed);
        _fade?.Stop();
    }

    private IEnumerator FadeAreaColor(ConfigAreaWarUnit area)
    {
        byte Channel(int index, int step)
        {
            int full = area.AreaColor.ElementAtOrDefault(index);
            return (byte)(full - step * (full / FadeSteps));
        }

        for (int step = 0; step < FadeSteps; step++)
        {
            yield return Wait.NextFrame;
            Tint(new Color32(Channel(0, step), Channel(1, step), Channel(2, step), 0));
            yield return Wait.NextFrame;
        }

        _areaWarUnit = null;
        Tint(default);
    }
}
