namespace Engine;

/// <summary>Rewards every request at once. No SDK kind chooses it.</summary>
public sealed class TopOnADSDK : BaseADSDK
{
    public override void LoadRewardAd(string? videoId) => RewardAtOnce();

    public override void PlayRewardVideo(string? videoId) => RewardAtOnce();
}
