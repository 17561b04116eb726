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

    // TODO: these, and the two types at the end of the file, are signatures only.
    public enum ErrorCode { NetError, MaxResVersion, ResVersion, DownloadInfo, DownloadFail, UncompressFail }

    public void RetryCheckUpdate() { }

    public void DownloadResPkg() { }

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

public readonly record struct DownloadProgress(long curr, long total)
{
    public float progress => 0;
}

public static class DownloadUtil
{
    public static string GetBytesSizeUnit(long size) => "";
}
