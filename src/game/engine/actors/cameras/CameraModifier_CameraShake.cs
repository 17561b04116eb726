/*
 * Rocks the view along three position axes and about three rotation axes until the shake's time
 * runs out. In each frame ModifyCamera lets AdvanceWeight move the clocks, then scales the sine
 * values from Swing by the weight it returns. The asset is only read, so several playings can
 * share it, while phases and clocks belong to one instance.
 */
using System.Numerics;
using Platform;

namespace Engine;

/// <summary>One playing of a <see cref="CameraShake"/>.</summary>
public sealed class CameraModifier_CameraShake : CameraModifier
{
    private readonly CameraShake config;

    /// <summary>Stays negative in a looping shake.</summary>
    private float oscRemainingTime;

    private bool isBlendIn;
    private bool isBlendOut;
    private float curBlendInTime;
    private float curBlendOutTime;
    private Vector3 locSinOffset;
    private Vector3 rotSinOffset;

    public CameraModifier_CameraShake(CameraShake config)
    {
        this.config = config;
        Init();
    }

    public float FOVSinOffset { get; private set; }

    public void Init()
    {
        rotSinOffset = FirstPhases(config.rot.pitch, config.rot.yaw, config.rot.roll);
        locSinOffset = FirstPhases(config.loc.x, config.loc.y, config.loc.z);
        FOVSinOffset = FFOscillator.GetInitialOffset(ref config.fov);
        oscRemainingTime = config.duration;
        if (config.blendInTime > 0)
            (isBlendIn, curBlendInTime) = (true, 0);
    }

    /// <summary>
    /// The time left in a looping shake is negative and would pass the first test, so looping is
    /// ruled out separately.
    /// </summary>
    public bool IsFinished() => oscRemainingTime <= 0 && !IsLooping();

    public bool IsLooping() => config.duration < 0;

    public void ModifyCamera(float deltaSeconds, ref ViewInfo viewInfo)
    {
        float weight = AdvanceWeight(deltaSeconds);
        if (weight <= 0)
            return;

        Vector3 shift = Swing(config.loc.x, config.loc.y, config.loc.z, ref locSinOffset, deltaSeconds);
        Vector3 tilt = Swing(config.rot.pitch, config.rot.yaw, config.rot.roll, ref rotSinOffset, deltaSeconds);
        // The shift uses the rotation as it was before the tilt; with these two lines swapped,
        // this frame's tilt would bend it.
        viewInfo.location += Vector3.Transform(shift * weight, viewInfo.rotation);
        viewInfo.rotation *= Maths.FromEuler(tilt * weight);
    }

    private static Vector3 FirstPhases(FFOscillator x, FFOscillator y, FFOscillator z) => new(
        FFOscillator.GetInitialOffset(ref x),
        FFOscillator.GetInitialOffset(ref y),
        FFOscillator.GetInitialOffset(ref z));

    private static Vector3 Swing(FFOscillator x, FFOscillator y, FFOscillator z, ref Vector3 phases, float seconds) =>
        new(
            FFOscillator.UpdateOffset(ref x, ref phases.X, seconds),
            FFOscillator.UpdateOffset(ref y, ref phases.Y, seconds),
            FFOscillator.UpdateOffset(ref z, ref phases.Z, seconds));

    /// <summary>Lets time pass and gives the shake's strength from 0 to 1; it is 0 once the shake has ended.</summary>
    private float AdvanceWeight(float deltaSeconds)
    {
        if (oscRemainingTime > 0)
            oscRemainingTime = MathF.Max(0, oscRemainingTime - deltaSeconds);
        if (isBlendIn)
            curBlendInTime += deltaSeconds;
        if (isBlendOut)
            curBlendOutTime += deltaSeconds;

        // The blend-out clock is derived from the time left: with 0.4 s left of a 0.5 s blend-out
        // it reads 0.1, for a weight of 0.8. Negative time, as in a looping shake, does not start
        // it.
        if (oscRemainingTime > 0 && oscRemainingTime < config.blendOutTime)
            (isBlendOut, curBlendOutTime) = (true, config.blendOutTime - oscRemainingTime);
        if (curBlendInTime > config.blendInTime)
            isBlendIn = false;
        if (isBlendOut)
            curBlendOutTime = MathF.Min(curBlendOutTime, config.blendOutTime);
        if (oscRemainingTime == 0)
            return 0;

        // Where the blends of a short shake overlap, the lower weight wins. Neither division meets
        // a zero, as each flag is set only when its blend time is above 0.
        return MathF.Min(
            isBlendIn ? curBlendInTime / config.blendInTime : 1,
            isBlendOut ? 1 - curBlendOutTime / config.blendOutTime : 1);
    }
}
