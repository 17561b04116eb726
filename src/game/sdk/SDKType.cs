namespace Engine;

/// <summary>
/// The SDK kind of a distribution channel. The file may name any other number, which gets the defaults.
/// </summary>
public enum SDKType
{
    HK = 1,
    CHN = 2,
    QUICK_JUHE = 3,
    TapTap = 4,

    /// <summary>The only kind whose CDN depends on a channel code that the platform reports at run time.</summary>
    QUICK_Vot = 5,
    QUICK_IOS = 6,
    WX = 7,
    ByteDance = 8,
    Quick_Pelru = 9,
}
