namespace Engine;

// Brings in the resource package that the update check has found.
public sealed partial class VersionManager
{
    /// <summary>Downloads the package, or the rest of it, and unpacks it into the hot-update folder.</summary>
    public void DownloadResPkg()
    {
        // Taken here, because the game instance is for the main thread only.
        MainThreadCaller mainThread = GameInstance.Instance.MainCaller;
        DownloadUtil.Download(
            pkgDownloadUrl ?? "",
            persistentDataDownloadPath,
            (curr, total) => mainThread.Call(OnDownloadProgress, new DownloadProgress(curr, total)),
            isWhole => mainThread.Call(OnDownloadComplete, isWhole));
    }

    private static void OnDownloadProgress(DownloadProgress progress) =>
        EventDispatcher.Global.DispatchEvent(EventDefine.STR_CHECK_DOWNLOAD_PROGRESS, progress);

    private static void TryDelete(Action delete)
    {
        try
        {
            delete();
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // What is left over costs only space.
        }
    }

    private void OnDownloadComplete(bool isWhole)
    {
        if (!isWhole)
        {
            Fail(ErrorCode.DownloadFail);
            return;
        }

        string package = $"{persistentDataDownloadPath}/{pkgName}";
        if (Utils.TOOLUnCompress(package, persistentDataVersionPath) < 0)
        {
            // It has the full length, so every retry would accept it again.
            TryDelete(() => File.Delete(package));
            Fail(ErrorCode.UncompressFail);
            return;
        }

        // The loading view and the choice of the CDN have read tables that the package may have replaced.
        ConfigDataGroupBase.DisposeAll();
        LoadVersionInfo();
        Succeed();
        TryDelete(() => Directory.Delete(persistentDataDownloadPath, recursive: true));
        SDKManager.Instance.LogU8TimeEvent(0, "end_update_resource", AnalyticsEvent.WithOutcome([], failed: false));
    }
}
