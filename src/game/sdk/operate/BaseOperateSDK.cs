using Platform.Device;

namespace Engine;

/// <summary>What the analytics facades share. Without a Java object the Java calls are skipped.</summary>
public abstract class BaseOperateSDK(string? javaClass = null) : IOperateSDK
{
    protected IJavaObject? jo { get; } = javaClass is null ? null : JavaClasses.GetInstance(javaClass);

    public abstract void Log(string? eventId, string? des);

    public virtual void SetUser(string? userId, string? serverName)
    {
    }

    public virtual void extFunction(string? param)
    {
    }

    public virtual void extFunction1(string? param)
    {
    }

    /// <summary>An empty parameter is left out; a null one is passed.</summary>
    public virtual void CallFunctionByName(string name, string? param)
    {
        if (param == "")
            jo?.Call(name);
        else
            jo?.Call(name, [param]);
    }

    public virtual void InitTalkingData()
    {
    }

    private protected static void LogToConsole(string? eventId, string? des) =>
        Platform.Log.Info("think event:" + eventId + "  desc:" + des);
}
