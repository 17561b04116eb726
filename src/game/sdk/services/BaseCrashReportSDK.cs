/*
 * Guards an optional crash-report service: Startup configures and starts it once, and scene tags
 * and user info are passed straight on, whether or not it has started.
 */
using Platform;

namespace Engine;

/// <summary>Sets up the crash-report service; without one it does nothing.</summary>
public class BaseCrashReportSDK(string appId, ICrashReportService? service) : ICrashReportSDK
{
    private bool _isStarted;

    public void Startup()
    {
        if (_isStarted || service is null)
            return;

        // Set before the service is called, so a start that throws is not tried again.
        _isStarted = true;
        service.SetDebugMode(true);
        service.SetAutoReport(LogKind.Error, quitAfterReport: false);
        service.Start(appId);
        // The device report is built when the service calls the provider, not here.
        service.SetExtraDataProvider(() => DeviceReport.Describe().ToDictionary());
        service.EnableExceptionHandler();
    }

    public void SetSceneTag(int tag) => service?.SetScene(tag);

    public void SetUserInfo(string? info) => service?.SetUser(info);
}
