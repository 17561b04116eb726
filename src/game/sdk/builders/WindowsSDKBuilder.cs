namespace Engine;

/// <summary>The facades that need no SDK at all. The manager does not choose this builder.</summary>
public sealed class WindowsSDKBuilder : BaseSDKBuilder
{
    public override void BuildSDK()
    {
        sdk.UtilitySDK = new BaseUtilitySDK();
        sdk.LoginSDK = new WindowLoginSDK();
        sdk.LanguageSdk = new WindowGetLanguageSDK();
        sdk.OperateSdks = [new CorvelOperateSDK()];
        sdk.AdSdk = new WindowADSDK();
    }
}
