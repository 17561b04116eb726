namespace Engine;

/// <summary>Analytics that only go to the console.</summary>
public sealed class WindowOperateSDK : BaseOperateSDK
{
    public override void Log(string? eventId, string? des) => LogToConsole(eventId, des);
}
