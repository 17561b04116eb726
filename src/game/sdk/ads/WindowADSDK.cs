/*
 * Rewards through the base's Lua command, for a played video as for a skipped one; loading does
 * nothing.
 */
namespace Engine;

/// <summary>Rewards at once, without a video.</summary>
public sealed class WindowADSDK : BaseADSDK
{
    public override void PlayRewardVideo(string? videoId) => RewardAtOnce();

    public override void PlayBannerVideo(int videoId) =>
        throw new NotSupportedException("The desktop's ads show no banner.");
}
