/*
 * Sends a start event and opens a timed event in Begin, then closes the timed one in End. Call
 * Begin first, and give both the same scene name.
 */
namespace Engine;

/// <summary>The analytics events with which a scene tells how long it took to load.</summary>
public static class SceneLoadReport
{
    private const string StartEvent = "start_loading_scene";
    private const string TimedEvent = "end_loading_scene";
    private const string SceneMember = "scene";

    public static void Begin(string scene)
    {
        var record = new Dictionary<string, object> { [SceneMember] = scene };
        SDKManager.Instance.LogU8Custom(StartEvent, record);
        SDKManager.Instance.LogThinkingTimeEvent(1, TimedEvent, record);
    }

    /// <summary>
    /// Reports success only; UnloadScene skips this call once disposed.
    /// </summary>
    public static void End(string scene)
    {
        SDKManager.Instance.LogThinkingTimeEvent(
            0, TimedEvent, AnalyticsEvent.WithOutcome(new() { [SceneMember] = scene }, failed: false));
    }
}
