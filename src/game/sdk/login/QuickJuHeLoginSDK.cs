namespace Engine;

/// <summary>The login of the aggregated channels.</summary>
[AndroidPlatform(SDKType.QUICK_JUHE)]
[AndroidPlatform(SDKType.QUICK_Vot)]
[AndroidPlatform(SDKType.Quick_Pelru)]
[AndroidPlatform(SDKType.TapTap)]
public sealed class QuickJuHeLoginSDK() : BaseLoginSDK(JavaClasses.QuickGameInside);
