using System.Numerics;
using Platform;
using Platform.Scene;

/// <summary>Swings its object's local position along a decaying sine, then removes itself.</summary>
public sealed class ShakeCamera : Behaviour
{
    /// <summary>The number of half swings in the whole shake.</summary>
    public float mPeriod = 7;

    /// <summary>The starting phase, in half swings.</summary>
    public float mOffPeriod;

    public ShakeOrient mShakeOrient = ShakeOrient.vertical;

    /// <summary>In seconds.</summary>
    public float mShakeTime = 0.5f;

    /// <summary>The amplitude at the start.</summary>
    public float mMaxWave = 0.3f;

    /// <summary>The amplitude at the end.</summary>
    public float mMinWave = 0.05f;

    /// <summary>Whether a vertical shake adds its offset; otherwise it subtracts it.</summary>
    public bool IsAdd;

    private float mCurTime;
    private bool mIsShake;
    private Vector3 mDefaultPos;
    private Vector3 mShakeDir;
    private Transform? mCamerTrans;
    private float value;

    public enum ShakeOrient
    {
        horizontal,
        vertical,
        forward,
    }

    /// <summary>The present offset; zero when it does not shake.</summary>
    public Vector3 Offset => mIsShake ? mShakeDir * value : Vector3.Zero;

    public Transform GetTransform() => mCamerTrans ??= Transform;

    /// <summary>Starts a shake, unless one is running.</summary>
    public void ShakeScreen(
        ShakeOrient shakeOrient, float period, float shakeTime, float maxWave, float minWave, float offPeriod)
    {
        if (mIsShake)
            return;

        (mShakeOrient, mPeriod, mShakeTime) = (shakeOrient, period, shakeTime);
        (mMaxWave, mMinWave, mOffPeriod) = (maxWave, minWave, offPeriod);
        Transform transform = GetTransform();
        mDefaultPos = transform.LocalPosition;
        mShakeDir = shakeOrient switch
        {
            ShakeOrient.horizontal => Vector3.Cross(Vector3.UnitY, transform.Forward).Normalized(),
            ShakeOrient.forward => transform.Forward,
            _ => Vector3.UnitY,
        };
        mIsShake = true;
    }

    protected override void OnStart()
    {
        ShakeScreen(mShakeOrient, mPeriod, mShakeTime, mMaxWave, mMinWave, mOffPeriod);
        mDefaultPos = GetTransform().LocalPosition;
    }

    protected override void OnUpdate()
    {
        if (!mIsShake)
            return;

        float progress = mCurTime / mShakeTime;
        value = float.Lerp(mMaxWave, mMinWave, progress) * float.SinPi(progress * mPeriod + mOffPeriod);
        Transform transform = GetTransform();
        transform.LocalPosition = mShakeOrient == ShakeOrient.vertical
            ? transform.LocalPosition with { Y = mDefaultPos.Y } + (IsAdd ? Offset : -Offset)
            : mDefaultPos + Offset;

        mCurTime += Time.Delta;
        if (mCurTime > mShakeTime)
        {
            (mIsShake, mCurTime) = (false, 0);
            transform.LocalPosition = mDefaultPos;
            Destroy();
        }
    }
}
