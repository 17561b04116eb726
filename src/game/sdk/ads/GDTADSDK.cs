using Platform;

namespace Engine;

/// <summary>An ad network with one placement, which is named at its start.</summary>
[AndroidPlatform(SDKType.QUICK_Vot)]
[AndroidPlatform(SDKType.Quick_Pelru)]
public sealed class GDTADSDK() : BaseADSDK(JavaClasses.GdtAd)
{
    private static string appId => GameSettings.Current.AdAppId;

    private static string adId => GameSettings.Current.AdPlacementId;

    public override void InitSdk()
    {
        Log.Info("广告初始化");
        jo?.Call("InitSDK", appId, adId);
    }

    public override void PlayRewardVideo(string? videoId) => jo?.Call(JavaMethods.ShowRewardAd);
}
