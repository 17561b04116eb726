namespace Engine;

/// <summary>A network of rewarded videos. Lua learns the outcome from the command "CmdRewardVideoCallback".</summary>
public interface IADSDK
{
    void InitSdk();

    void LoadRewardAd(string? videoId);

    void PlayRewardVideo(string? videoId);

    void PlayBannerVideo(int videoId);

    void SkipVideo();
}
