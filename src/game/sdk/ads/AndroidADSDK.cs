/*
 * Sends reward-video requests to the wrapper's Java object; without that object, jo is null and
 * they do nothing.
 */
namespace Engine;

/// <summary>The default ads, through the maker's own wrapper.</summary>
public sealed class AndroidADSDK() : BaseADSDK(JavaClasses.Wrapper)
{
    public override void LoadRewardAd(string? videoId) => jo?.Call(JavaMethods.LoadRewardedAd, videoId);

    public override void PlayRewardVideo(string? videoId)
    {
        // Only an empty id drops the argument; null is still passed on.
        if (videoId == "")
            jo?.Call(JavaMethods.ShowVideoAd);
        else
            jo?.Call(JavaMethods.ShowVideoAd, videoId);
    }
}
