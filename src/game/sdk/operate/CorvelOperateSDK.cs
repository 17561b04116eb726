namespace Engine;

/// <summary>Analytics that are posted straight to their service over HTTP.</summary>
[AndroidPlatform(SDKType.QUICK_JUHE)]
[AndroidPlatform(SDKType.QUICK_Vot)]
[AndroidPlatform(SDKType.ByteDance)]
[AndroidPlatform(SDKType.WX)]
[AndroidPlatform(SDKType.Quick_Pelru)]
public sealed class CorvelOperateSDK : BaseOperateSDK
{
    public override void Log(string? eventId, string? des)
    {
        // TODO
    }
}
