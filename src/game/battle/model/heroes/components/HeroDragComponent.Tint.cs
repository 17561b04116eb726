using System.Numerics;
using Platform;

namespace Varn;

public partial class HeroDragComponent
{
    /// <summary>Sweeps of the pulse per second.</summary>
    private const float PulseRate = 1.5f;

    /// <summary>How many times faster the first sweep is.</summary>
    private const int FirstSweepSpeed = 3;

    private TintState colorTipState;
    private Color32 targetColor;

    /// <summary>The strength of the tint, out of 255, at the two ends of a sweep.</summary>
    private Vector2 targetAlpha;

    private float smoothVal;
    private int addition;

    /// <summary>The dragged hero pulses in whatever colour it last had.</summary>
    public void SetColorTipState(TintState state)
    {
        if (state == colorTipState)
            return;

        (colorTipState, smoothVal, addition) = (state, 0f, FirstSweepSpeed);
        if (state == TintState.UnderDragged)
            (targetColor, targetAlpha) = (ConstDefine.collision, ConstDefine.collisionAlpha);
        else if (state == TintState.Candidate)
            (targetColor, targetAlpha) = (ConstDefine.white, ConstDefine.selectAlpha);
        else if (state == TintState.Normal)
            SetColor(Owner.MainColor);
    }

    private void PlayColorTip(float delta)
    {
        smoothVal = Maths.Clamp01(smoothVal + delta * addition * PulseRate);
        if (smoothVal is 0f or 1f)
            addition = smoothVal == 0f ? 1 : -1;

        byte strength = (byte)(int)Maths.Lerp(targetAlpha.X, targetAlpha.Y, smoothVal);
        byte Scaled(byte channel) => (byte)(channel * strength / byte.MaxValue);
        SetColor(new Color32(Scaled(targetColor.R), Scaled(targetColor.G), Scaled(targetColor.B), 0));
    }

    private void SetColor(Color32 color)
    {
        Owner.RenderComp?.SetColor(color);
        Owner.weaponRenderCom?.SetColor(color);
    }
}
