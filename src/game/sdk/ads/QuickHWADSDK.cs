namespace Engine;

/// <summary>The ads of the overseas channel, which reward without showing a video.</summary>
[AndroidPlatform(SDKType.HK)]
public sealed class QuickHWADSDK() : BaseADSDK(JavaClasses.QuickGame)
{
    public override void LoadRewardAd(string? videoId) => jo?.Call(JavaMethods.LoadRewardedAd, videoId);

    public override void PlayRewardVideo(string? videoId) => RewardAtOnce();
}
