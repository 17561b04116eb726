namespace Engine;

/// <summary>The default ads, through the maker's own wrapper.</summary>
public sealed class AndroidADSDK() : BaseADSDK(JavaClasses.Wrapper)
{
    public override void LoadRewardAd(string? videoId) => jo?.Call("loadRewardedAd", videoId);

    public override void PlayRewardVideo(string? videoId)
    {
        if (videoId == "")
            jo?.Call("showVideoAd");
        else
            jo?.Call("showVideoAd", videoId);
    }
}
