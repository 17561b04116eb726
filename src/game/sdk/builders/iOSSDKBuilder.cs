/*
 * Fills the inherited package with the iOS facades when BuildSDK runs; GetSDK hands out that same
 * package, still without facades before then. A null crash-report service is accepted, and the
 * facade around it then does nothing.
 */
namespace Engine;

/// <summary>The iOS facades. The manager does not choose this builder.</summary>
public sealed class iOSSDKBuilder(ICrashReportService? crashReports = null) : BaseSDKBuilder
{
    public override void BuildSDK()
    {
        sdk.UtilitySDK = new BaseUtilitySDK();
        SDKManager.Instance.LoadSDKType();
        sdk.CrashReportSDK = new BaseCrashReportSDK(GameSettings.Current.CrashReportAppId, crashReports);
        sdk.LanguageSdk = new IOSGetLanguageSDK();
        sdk.LoginSDK = new IOSLoginSDK();
        sdk.OperateSdks = [new IOSOperateSDK()];
        sdk.AdSdk = new IOSADSDK();
    }
}
