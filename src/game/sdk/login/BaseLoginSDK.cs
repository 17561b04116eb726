/*
 * Forwards account, browser, clipboard and sharing requests to one Java object, looked up by class
 * name when the facade is built. Derived facades choose the class and override the calls that
 * their channel handles differently.
 */
using Platform;
using Platform.Device;

namespace Engine;

/// <summary>What the Android login facades share. Without its Java object a facade does nothing.</summary>
public abstract class BaseLoginSDK(string javaClass) : ILoginSDK
{
    /// <summary>
    /// May be null; each forwarding call then skips Java, though the log lines are still written.
    /// </summary>
    protected IJavaObject? jo { get; } = JavaClasses.GetInstance(javaClass);

    public virtual void Login()
    {
        Log.Info("sdk调用登陆");
        jo?.Call(JavaMethods.Login);
    }

    public virtual void Logout() => jo?.Call(JavaMethods.Logout);

    public virtual void InitSdk(bool canRequestPermission) => jo?.Call(JavaMethods.InitSdk, canRequestPermission);

    public virtual void openBrowser(string? url)
    {
        Log.Info("openBrowser..............:" + url);
        jo?.Call(JavaMethods.OpenBrowser, url);
        Log.Info("....open..............:" + url);
    }

    public virtual void copy(string? cont)
    {
        Log.Info("copy..............:" + cont);
        jo?.Call(JavaMethods.Copy, cont);
        Log.Info(".....copy..............:" + cont);
    }

    public virtual void Share(string? cont)
    {
        jo?.Call("share", cont);
        Log.Info(".....share..............:" + cont);
    }

    public virtual void SubmitRoleInfo(string? roleInfoJson) => jo?.Call("submitRoleInfo", roleInfoJson);

    /// <summary>
    /// Empty here, like ExtFunction: a channel takes part only by overriding it.
    /// </summary>
    public virtual void U8Login(string? accountId)
    {
    }

    public virtual void GetCountryInfo() => jo?.Call(JavaMethods.GetCountryInfo);

    public virtual void ExtFunction(string? param)
    {
    }

    /// <summary>
    /// Null and "" both call the Java method without an argument, whereas BaseOperateSDK passes a
    /// null on.
    /// </summary>
    public virtual void CallFunctionByName(string name, string? param)
    {
        if (string.IsNullOrEmpty(param))
            jo?.Call(name);
        else
            jo?.Call(name, param);
    }
}
