using Platform;
using Platform.Web;

namespace Engine;

/// <summary>
/// Fetches one file into a folder on a worker thread, going on where an earlier attempt stopped. The callbacks run on
/// that thread: the first with the bytes so far and in all, the second with the outcome.
/// </summary>
public sealed class Downloader(string downloadUrl, string saveDir, Action<long, long>? progress, Action<bool>? complete)
{
    /// <summary>In milliseconds, for an answer and for each read.</summary>
    public const int TIMEOUT = 30000;

    private const int ChunkSize = 128 * 1024;

    private long fileTotalLength;
    private long downloadLength;

    private string fileName => Path.GetFileName(downloadUrl);

    private string savePath => Path.Join(saveDir, fileName);

    public void Start() => ThreadPool.QueueUserWorkItem(_ =>
    {
        bool isWhole = TryDownload();
        complete?.Invoke(isWhole);
    });

    private bool TryDownload()
    {
        try
        {
            if (Download() == fileTotalLength)
            {
                Log.Info($"文件下载完毕,DownloadUrl:{downloadUrl}");
                return true;
            }

            Log.Error($"文件下载异常,请删除缓存文件重新下载 DownloadUrl:{downloadUrl}");
        }
        catch (Exception exception)
        {
            Log.Error($"文件下载异常,DownloadUrl:{downloadUrl},Exception:{exception.Message}");
        }

        return false;
    }

    /// <returns>The length of the file.</returns>
    private long Download()
    {
        using (WebDownload probe = Open(from: 0))
            fileTotalLength = probe.Length;
        Log.Info($"fileTotalLength:{fileTotalLength}");

        // Unbuffered, so that whatever has arrived is in the file if the process dies.
        Directory.CreateDirectory(saveDir);
        using var file =
            new FileStream(savePath, FileMode.OpenOrCreate, FileAccess.Write, FileShare.Read, bufferSize: 0);
        if (file.Length > fileTotalLength)
            file.SetLength(0);
        if (file.Seek(0, SeekOrigin.End) < fileTotalLength)
            AppendRest(file);

        Report(fileTotalLength);
        return file.Length;
    }

    private void AppendRest(FileStream file)
    {
        using WebDownload body = Open(file.Position);
        byte[] chunk = new byte[ChunkSize];
        for (int count; (count = body.Read(chunk)) > 0;)
        {
            file.Write(chunk, 0, count);
            Report(file.Position);
        }
    }

    private WebDownload Open(long from) =>
        WebDownload.Open(downloadUrl, from, TimeSpan.FromMilliseconds(TIMEOUT), DownloadUtil.IsTrustedSource);

    private void Report(long length)
    {
        if (length == downloadLength)
            return;
        downloadLength = length;
        progress?.Invoke(length, fileTotalLength);
    }
}
