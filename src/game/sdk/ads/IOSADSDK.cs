/*
 * Names no Java class, so loading and playing fall through to the base's empty methods, while
 * banners and skips throw.
 */
namespace Engine;

/// <summary>Shows nothing and rewards nothing.</summary>
public sealed class IOSADSDK : BaseADSDK
{
    public override void PlayBannerVideo(int videoId) =>
        throw new NotSupportedException("The iOS ads show no banner.");

    public override void SkipVideo() => throw new NotSupportedException("The iOS ads have no video to skip.");
}
