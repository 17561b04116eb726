using System.Collections;
using Platform.Scene;

namespace Engine;

// The check for a newer app or resource package.
public sealed partial class VersionManager
{
    /// <summary>Where the update's requests run; null before the first check.</summary>
    public Behaviour? monoHost { get; private set; }

    public void CheckUpdate(Behaviour host)
    {
        monoHost = host;
        if (string.IsNullOrEmpty(appVersion))
            ReportUpToDate();
        else
            host.StartRoutine(CheckCdn());
    }

    public void GetHttpRequest(string url, Action<string>? callback)
    {
        // TODO
    }

    private static IEnumerator CheckCdn()
    {
        // TODO: ask the CDN when there is one.
        // Even without a CDN the answer takes a frame, so that the caller has finished its set-up by then.
        yield return Wait.NextFrame;
        ReportUpToDate();
    }

    private static void ReportUpToDate()
    {
        StartupStep.Report(StartupStep.UpdateDone);
        EventDispatcher.Global.DispatchEvent(EventDefine.STR_UPDATE_SUCCESS);
    }
}
