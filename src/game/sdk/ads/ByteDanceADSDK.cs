namespace Engine;

/// <summary>The ads that come with the channel's login SDK.</summary>
[AndroidPlatform(SDKType.ByteDance)]
public sealed class ByteDanceADSDK() : BaseADSDK(JavaClasses.ByteDance)
{
    public override void LoadRewardAd(string? videoId) => jo?.Call(JavaMethods.LoadRewardAd);

    public override void PlayRewardVideo(string? videoId) => jo?.Call(JavaMethods.ShowRewardAd);
}
