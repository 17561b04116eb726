/*
 * Fills the package in the order its steps depend on: the utility facade, the SDK kind read with
 * its help, then the facades tagged with that kind, or a default where none matches.
 */
using System.Reflection;
using Platform;

namespace Engine;

/// <summary>Chooses the Android facades by the SDK kind. It is the builder in use.</summary>
public sealed class AndroidSDKBuilder : BaseSDKBuilder
{
    /// <summary>The facades that carry tags, in the order in which they are searched and called.</summary>
    private static readonly Type[] TaggedFacades =
    [
        typeof(QuickHWLoginSDK), typeof(QuickJuHeLoginSDK), typeof(ByteDanceLoginSDK),
        typeof(QuickHWOperateSDK), typeof(CorvelOperateSDK), typeof(ThinkingOperateSDK),
        typeof(QuickHWADSDK), typeof(GDTADSDK), typeof(ByteDanceADSDK),
    ];

    public override void BuildSDK()
    {
        // Must come before LoadSDKType, which may read the kind's packaged file through this
        // facade.
        sdk.UtilitySDK = new AndroidUtilitySDK();
        SDKManager.Instance.LoadSDKType();
        SDKType kind = SDKManager.Instance.sdkType;

        sdk.LanguageSdk = kind == SDKType.HK ? new QuickHWGetLanguageSDK() : new AndroidGetLanguageSDK();
        sdk.LoginSDK = Tagged<ILoginSDK>(kind).FirstOrDefault() ?? new AndroidLoginSDK();

        // Login and ads take the first match, but analytics keeps every match, in the order of
        // TaggedFacades.
        IOperateSDK[] analytics = [.. Tagged<IOperateSDK>(kind)];
        sdk.OperateSdks = analytics.Length > 0 ? analytics : [new AndroidOperateSDK()];
        foreach (IOperateSDK facade in sdk.OperateSdks)
            Log.Info("OperateSdk:" + facade.GetType().Name);

        sdk.AdSdk = Tagged<IADSDK>(kind).FirstOrDefault() ?? new AndroidADSDK();
    }

    /// <summary>
    /// The query is lazy, so FirstOrDefault constructs only the first match. Each listed type needs
    /// a public parameterless constructor.
    /// </summary>
    private static IEnumerable<T> Tagged<T>(SDKType kind) => TaggedFacades
        .Where(facade => facade.IsAssignableTo(typeof(T)))
        .Where(facade => facade.GetCustomAttributes<AndroidPlatformAttribute>().Any(tag => tag.sdkType == kind))
        .Select(Activator.CreateInstance)
        .Cast<T>();
}
