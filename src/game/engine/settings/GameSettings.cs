namespace Engine;

/// <summary>
/// What differs from one deployment to the next: hosts, keys and ids. The executable fills it from its settings file
/// and its command line before the game starts. An empty address switches its service off.
/// </summary>
public sealed class GameSettings
{
    public static GameSettings Current { get; set; } = new();

    /// <summary>A certificate file whose root is trusted for TLS besides the system's own.</summary>
    public string Trust { get; set; } = "";

    /// <summary>The native library with the battle core; empty for the one that the executable brings.</summary>
    public string Core { get; set; } = "";

    /// <summary>What the client presents to the battle server for a direct battle. Never log it.</summary>
    public string DirectBattleToken { get; set; } = "908172";

    /// <summary>The battle server of a direct battle that names none.</summary>
    public string DirectBattleHost { get; set; } = "";

    /// <summary>The address of the server-list document.</summary>
    public string ServerListUrl { get; set; } = "";

    /// <summary>Where error reports go until the client configuration names a place.</summary>
    public string ErrorLogUrl { get; set; } = "";

    /// <summary>Scheme and host of the announcement files.</summary>
    public string NoticeHost { get; set; } = "";

    /// <summary>Scheme and host of the store for the logs of battles that lost synchronisation.</summary>
    public string BattleLogHost { get; set; } = "";

    /// <summary>Scheme and host of the CDN for a release build whose channel names none.</summary>
    public string ReleaseCdnHost { get; set; } = "";

    /// <summary>Scheme and host of the CDN for any other build whose channel names none.</summary>
    public string DebugCdnHost { get; set; } = "";

    /// <summary>Lets updates, which hold Lua code, come over plain HTTP from other machines.</summary>
    public bool AllowPlainHttpCdn { get; set; }

    /// <summary>The application id at the analytics service.</summary>
    public string AnalyticsAppId { get; set; } = "";

    /// <summary>Where the interface has analytics records posted; empty for nowhere.</summary>
    public string AnalyticsUrl { get; set; } = "";

    /// <summary>The application id at the crash-report service.</summary>
    public string CrashReportAppId { get; set; } = "";

    /// <summary>The application id at the rewarded-ad network.</summary>
    public string AdAppId { get; set; } = "";

    /// <summary>The rewarded-video placement at the ad network.</summary>
    public string AdPlacementId { get; set; } = "";
}
