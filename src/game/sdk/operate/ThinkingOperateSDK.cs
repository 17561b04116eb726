/*
 * Passes the event id and description to the Java object and the console while the reporting type
 * is "1". CorvelOperateSDK requires "2", so one setting value never enables both.
 */
namespace Engine;

/// <summary>Analytics that run only while the data-reporting setting chooses them.</summary>
[AndroidPlatform(SDKType.QUICK_JUHE)]
[AndroidPlatform(SDKType.QUICK_Vot)]
[AndroidPlatform(SDKType.TapTap)]
[AndroidPlatform(SDKType.Quick_Pelru)]
public sealed class ThinkingOperateSDK() : BaseOperateSDK(JavaClasses.Thinking)
{
    private const string ReportingType = "1";

    public override void Log(string? eventId, string? des)
    {
        // Read at each event, so a changed setting applies from the next one.
        if (StaticConfigUtil.FindDataReporting("Type") != ReportingType)
            return;

        LogToConsole(eventId, des);
        jo?.Call("dot", eventId, des);
    }
}
