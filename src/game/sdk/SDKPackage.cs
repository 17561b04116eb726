namespace Engine;

/// <summary>The facades that were chosen for this channel; any of them may be absent.</summary>
public sealed class SDKPackage
{
    public IUtilitySDK? UtilitySDK { get; set; }

    public ICrashReportSDK? CrashReportSDK { get; set; }

    public ILoginSDK? LoginSDK { get; set; }

    /// <summary>The analytics facades, which are called in this order.</summary>
    public IOperateSDK[] OperateSdks { get; set; } = [];

    public ILanguageSDK? LanguageSdk { get; set; }

    public IADSDK? AdSdk { get; set; }
}
