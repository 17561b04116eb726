namespace Engine;

/// <summary>The default analytics, through the maker's own wrapper.</summary>
public sealed class AndroidOperateSDK() : BaseOperateSDK(JavaClasses.Wrapper)
{
    public override void Log(string? eventId, string? des)
    {
        Platform.Log.Info(eventId);
        jo?.Call("u8Dot", eventId);
    }
}
