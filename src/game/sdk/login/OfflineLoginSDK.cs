/*
 * Answers the login calls where no channel SDK exists: most do nothing, but opening a browser,
 * copying and sharing throw, so callers must not use them here. A derived facade has to supply
 * SubmitRoleInfo and may override Login, U8Login and Logout; the other methods are not virtual.
 */
namespace Engine;

/// <summary>The base of the login facades that have no SDK behind them.</summary>
public abstract class OfflineLoginSDK : ILoginSDK
{
    public virtual void Login()
    {
    }

    public void InitSdk(bool canRequestPermission)
    {
    }

    public abstract void SubmitRoleInfo(string? roleInfoJson);

    public virtual void U8Login(string? accountId)
    {
    }

    public virtual void Logout()
    {
    }

    public void GetCountryInfo()
    {
    }

    public void ExtFunction(string? param)
    {
    }

    public void CallFunctionByName(string name, string? param)
    {
    }

    public void openBrowser(string? url) =>
        throw new NotSupportedException("A login without an SDK cannot open a browser.");

    public void copy(string? cont) =>
        throw new NotSupportedException("A login without an SDK cannot copy to the clipboard.");

    public void Share(string? cont) =>
        throw new NotSupportedException("A login without an SDK cannot share.");
}
