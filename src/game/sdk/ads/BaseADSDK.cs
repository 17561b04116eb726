using Platform.Device;
using UI;

namespace Engine;

/// <summary>What the ad facades share: skipping a video rewards at once, and the rest has no effect.</summary>
public abstract class BaseADSDK(string? javaClass = null) : IADSDK
{
    private const string Rewarded = "1";

    protected IJavaObject? jo { get; } = javaClass is null ? null : JavaClasses.GetInstance(javaClass);

    public virtual void InitSdk()
    {
    }

    public virtual void LoadRewardAd(string? videoId)
    {
    }

    public virtual void PlayRewardVideo(string? videoId)
    {
    }

    public virtual void PlayBannerVideo(int videoId)
    {
    }

    public virtual void SkipVideo() => RewardAtOnce();

    protected static void RewardAtOnce() => UIHelper.CallLuaFunc(UIHelper.CmdRewardVideoCallback, Rewarded);
}
