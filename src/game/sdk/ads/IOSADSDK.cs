namespace Engine;

/// <summary>Shows nothing and rewards nothing.</summary>
public sealed class IOSADSDK : BaseADSDK
{
    public override void PlayBannerVideo(int videoId) => throw new NotImplementedException();

    public override void SkipVideo() => throw new NotImplementedException();
}
