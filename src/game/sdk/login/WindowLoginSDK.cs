/*
 * Reports success to Lua directly from the call that asks for it, with no account check or
 * waiting.
 */
using Platform;
using UI;

namespace Engine;

/// <summary>A login that succeeds at once.</summary>
public sealed class WindowLoginSDK : OfflineLoginSDK
{
    /// <summary>
    /// Creating the facade is what reports initialisation; the inherited InitSdk does nothing.
    /// </summary>
    public WindowLoginSDK() => UIHelper.CallLuaFunc(UIHelper.CmdSDKInitSuccess, true);

    public override void Login() => UIHelper.CallLuaFunc(UIHelper.CmdSDKLoginSuccess);

    public override void U8Login(string? accountId) => Login();

    public override void Logout() => UIHelper.CallLuaFunc(UIHelper.CmdSDKLogoutSuccess);

    public override void SubmitRoleInfo(string? roleInfoJson) => Log.Info("roleInfoJson:" + roleInfoJson);
}
