namespace Engine;

/// <summary>The analytics of the iOS set, which only go to the console.</summary>
public sealed class IOSOperateSDK : BaseOperateSDK
{
    public override void Log(string? eventId, string? des) => LogToConsole(eventId, des);
}
