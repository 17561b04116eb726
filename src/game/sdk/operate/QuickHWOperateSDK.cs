/*
 * Sends events, start-up and user details to the TalkingData Java object, while the two extension
 * calls go to the QuickGame object, which the login facade of this channel also uses.
 */
namespace Engine;

/// <summary>The analytics of the overseas channel.</summary>
[AndroidPlatform(SDKType.HK)]
public sealed class QuickHWOperateSDK() : BaseOperateSDK(JavaClasses.TalkingData)
{
    private const string Store = "Google";

    private static string TALKING_ID => GameSettings.Current.AnalyticsAppId;

    /// <summary>
    /// Only the event id is sent; the description is not used.
    /// </summary>
    public override void Log(string? eventId, string? des) => jo?.Call("dotEvent", eventId);

    public override void InitTalkingData() => jo?.Call("initTalkingData", TALKING_ID, Store);

    public override void SetUser(string? userId, string? serverName) => jo?.Call("setUser", userId, serverName);

    public override void extFunction(string? param) => CallQuickGame("extFunction:", "updateRoleInfo", param);

    public override void extFunction1(string? param) => CallQuickGame("extFunction1:", "completeTutorial", param);

    /// <summary>
    /// Looks the object up on every call, as jo holds the other class. If there is none, only the
    /// log line remains.
    /// </summary>
    private static void CallQuickGame(string label, string method, string? param)
    {
        Platform.Log.Info(label + param);
        JavaClasses.GetInstance(JavaClasses.QuickGame)?.Call(method, param);
    }
}
