namespace Engine;

/// <summary>The analytics events with which a scene tells how long it took to load.</summary>
public static class SceneLoadReport
{
    private const string StartEvent = "start_loading_scene";
    private const string TimedEvent = "end_loading_scene";

    public static void Begin(string scene)
    {
        var record = new Dictionary<string, object> { ["scene"] = scene };
        SDKManager.Instance.LogU8Custom(StartEvent, record);
        SDKManager.Instance.LogThinkingTimeEvent(1, TimedEvent, record);
    }

    public static void End(string scene)
    {
        var record = new Dictionary<string, object> { ["scene"] = scene, ["result"] = "成功", ["fail_reason"] = "" };
        SDKManager.Instance.LogThinkingTimeEvent(0, TimedEvent, record);
    }
}
