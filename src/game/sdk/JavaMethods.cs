namespace Engine;

/// <summary>The methods of the Java objects that the facades call and that the desktop's stand-ins answer too.</summary>
public static class JavaMethods
{
    public const string InitSdk = "initSdk";
    public const string Login = "login";
    public const string U8Login = "u8Login";
    public const string Logout = "logout";
    public const string GetCountryInfo = "getCountryInfo";
    public const string OpenBrowser = "openBrowser";
    public const string Copy = "copy";

    public const string LoadRewardedAd = "loadRewardedAd";

    /// <summary>What one channel's ads call <see cref="LoadRewardedAd"/>.</summary>
    public const string LoadRewardAd = "LoadRewardAd";

    public const string ShowVideoAd = "showVideoAd";

    /// <summary>What some channels' ads call <see cref="ShowVideoAd"/>.</summary>
    public const string ShowRewardAd = "showRewardAd";

    public const string LoadBytes = "loadBytes";
    public const string JumpToAppStore = "JumpToAppStore";
    public const string GetAppPackageName = "getAppPackageName";
    public const string GetSystemLanguage = "GetSystemLanguage";

    /// <summary>Of <see cref="JavaClasses.Build"/>.</summary>
    public const string GetRadioVersion = "getRadioVersion";
}
