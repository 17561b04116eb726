/*
 * Logs the role info and leaves the other calls to OfflineLoginSDK.
 */
using Platform;

namespace Engine;

/// <summary>A login without effect.</summary>
public sealed class IOSLoginSDK : OfflineLoginSDK
{
    public override void SubmitRoleInfo(string? roleInfoJson) => Log.Info("roleInfo:" + roleInfoJson);
}
