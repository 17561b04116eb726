/*
 * Reports a reconnection to the SDK as two custom events and a time event, which Started and End
 * send under one shared name so that they refer to the same measurement.
 */
using Engine;

namespace NetDriver;

/// <summary>The analytics events of a reconnection.</summary>
internal static class ReconnectAnalytics
{
    public const string LobbyScene = "lobby";
    public const string BattleScene = "battle";

    private const string SceneKey = "scene_type";
    private const string TimeEvent = "end_reconnect";

    public static void Started(string scene)
    {
        // With no SDK instance, the start of a reconnection goes unreported.
        if (SDKManager.Instance is not { } sdk)
            return;

        sdk.LogU8Custom("start_reconnect", new() { [SceneKey] = scene });
        sdk.LogU8TimeEvent(1, TimeEvent, new() { [SceneKey] = scene });
        sdk.LogU8Custom("disconnect", new() { [SceneKey] = scene, ["reason"] = sdk.disconnectError.ToString() });
    }

    public static void Succeeded(string? scene) => End(scene, failed: false);

    public static void Failed(string scene) => End(scene, failed: true);

    private static void End(string? scene, bool failed)
    {
        Dictionary<string, object> parameters = AnalyticsEvent.WithOutcome([], failed);
        // A null scene leaves the key out altogether, as when the lobby connection reports a
        // success.
        if (scene is not null)
            parameters[SceneKey] = scene;
        SDKManager.Instance.LogU8TimeEvent(0, TimeEvent, parameters);
    }
}
