using System.Globalization;
using Config;
using Platform;
using Util;

namespace Engine;

/// <summary>
/// Knows this installation (SDK kind, channel, CDN, versions) and finds data files, the hot-update copy first.
/// </summary>
public sealed partial class VersionManager : TSingleton<VersionManager>
{
    public const string STR_VERSION_DIR = "/Version";
    public const string STR_UPDATE_DIR = "/Update";

    /// <summary>Seconds.</summary>
    public const int WEB_GET_TIMEOUT = 30;

    /// <summary>The channel code of the row that serves every code without a row of its own.</summary>
    private const int FallbackChannelCode = -1;

    private const string ReleaseCdnPath = "/releaseBackup";
    private const string DebugCdnPath = "/apkDebug/releaseBackup";

    private string? appVersion;
    private int resVersion;

    public string streamingAssetsPath { get; private set; } = "";

    public string persistentDataPath { get; private set; } = "";

    /// <summary>The hot-update folder, into which downloaded packages are unpacked.</summary>
    public string persistentDataVersionPath { get; private set; } = "";

    public string persistentDataDownloadPath { get; private set; } = "";

    public string? Channel { get; private set; }

    public bool IsRelease { get; private set; }

    public int isUseAd { get; private set; }

    public int AndroidApiLevel { get; private set; }

    /// <summary>Stays 0: the kind that is read here goes to <see cref="EngineLauncher.SdkConfigType"/>.</summary>
    public int sdkType { get; set; }

    /// <summary>The CDN's base address; empty when there is no CDN.</summary>
    public string? cdnUrl { get; private set; }

    /// <summary>The channel number of the row that gave <see cref="cdnUrl"/>.</summary>
    public int channels3 { get; private set; }

    public string? AppVersion => appVersion;

    public string ResVersion => resVersion.ToString(CultureInfo.InvariantCulture);

    private static bool UsesChannelCode => EngineLauncher.SdkConfigType == (int)SDKType.QUICK_Vot;

    public override void Init()
    {
        base.Init();
        streamingAssetsPath = Folders.Packaged;
        persistentDataPath = Folders.Persistent;
        persistentDataVersionPath = persistentDataPath + STR_VERSION_DIR;
        persistentDataDownloadPath = persistentDataPath + STR_UPDATE_DIR;
        PackageInstaller.Recover(persistentDataVersionPath);

        if (InstallationFiles.ReadSdkKind(ReadFileAllBytes) is { } kind)
            EngineLauncher.SdkConfigType = kind;
        if (UsesChannelCode && EngineLauncher.channelCode == 0)
            return;

        LoadChannelInfo();
        LoadVersionInfo();
    }

    /// <summary>Reads the channel and the versions again, now that the platform has told its channel code.</summary>
    public void LoadChannelAndVersionInfo()
    {
        LoadChannelInfo();
        LoadVersionInfo();
        EventDispatcher.Global.DispatchEvent(EventDefine.STR_START_CHECK_UPDATE);
    }

    /// <summary>The hot-update copy of a file, else the packaged one; null when there is neither.</summary>
    public byte[]? ReadFileAllBytes(string path) =>
        IsResFileExist(path, out string updated, allowPackaged: false)
            ? File.ReadAllBytes(updated)
            : SDKManager.Instance.LoadBytes(path);

    /// <summary>
    /// Finds the hot-update copy of a file. A packaged path is given without looking whether it exists.
    /// </summary>
    public bool IsResFileExist(string fileName, out string path, bool allowPackaged) =>
        InstallationFiles.Locate(persistentDataVersionPath, fileName, out path, allowPackaged);

    public void CheckRelease()
    {
        if (InstallationFiles.ParseMembers(TryRead(InstallationFiles.Channel)) is { } members)
            TakeRelease(members);
    }

    private void LoadChannelInfo()
    {
        RunStep(StartupStep.LoadChannelFile, ReadChannelFile);
        if (string.IsNullOrEmpty(cdnUrl) && UsesChannelCode && TakeChannelRow(FallbackChannelCode))
        {
            EngineLauncher.tmpchannelCode = EngineLauncher.channelCode;
            EngineLauncher.channelCode = FallbackChannelCode;
            SDKManager.Instance.channelCode = FallbackChannelCode;
        }

        if (string.IsNullOrEmpty(cdnUrl))
            cdnUrl = FallbackCdn();
    }

    private void LoadVersionInfo() => RunStep(StartupStep.LoadVersionFile, ReadVersionFile);

    /// <summary>Returns the reason of the failure, or null.</summary>
    private string? ReadChannelFile()
    {
        if (TryRead(InstallationFiles.Channel) is not { } bytes)
            return "channel.ver 文件读取失败";
        if (InstallationFiles.ParseMembers(bytes) is not { } members)
            return "channel.ver 文件解析失败";

        Channel = members.GetValueOrDefault("channel") ?? Channel;
        TakeRelease(members);
        if (members.TryGetValue("isUseAd", out string? useAd))
            isUseAd = Utils.GetInt(useAd);
        if (members.TryGetValue("AndroidApiLevel", out string? apiLevel))
            AndroidApiLevel = Utils.GetInt(apiLevel);
        TakeChannelRow(EngineLauncher.channelCode);
        return null;
    }

    /// <summary>Returns the reason of the failure, or null.</summary>
    private string? ReadVersionFile()
    {
        if (TryRead(InstallationFiles.Versions) is not { } bytes)
            return "Update.ver 文件读取失败";
        if (InstallationFiles.Decode(bytes).Split(',') is not [string app, string resources])
            return "Update.ver 文件解析失败";

        appVersion = app;
        resVersion = Utils.GetInt(resources);
        return null;
    }

    private void TakeRelease(Dictionary<string, string> members)
    {
        if (members.TryGetValue("release", out string? release))
            IsRelease = Utils.GetInt(release) == 1;
    }

    /// <summary>
    /// Takes the CDN from the last row for this SDK kind and, where the kind has them, this channel code.
    /// </summary>
    private bool TakeChannelRow(int channelCode)
    {
        ConfigChannelsBaseUnit? match = ConfigDataGroup<ConfigChannelsBaseUnit>.Instance.Rows.LastOrDefault(
            row => row.Channels1 == EngineLauncher.SdkConfigType && (!UsesChannelCode || row.Channels2 == channelCode));
        if (match is null)
            return false;

        cdnUrl = IsRelease ? match.ReleaseCdn : match.DebugCdn;
        channels3 = match.Channels3;
        return true;
    }

    private string FallbackCdn()
    {
        GameSettings settings = GameSettings.Current;
        var (host, path) = IsRelease
            ? (settings.ReleaseCdnHost, ReleaseCdnPath)
            : (settings.DebugCdnHost, DebugCdnPath);
        return host.Length == 0 ? "" : host + path;
    }

    private byte[]? TryRead(string path) => InstallationFiles.TryRead(path, ReadFileAllBytes);

    private static void RunStep(int step, Func<string?> work)
    {
        StartupStep.Begin(step);
        if (work() is { } failure)
            StartupStep.Fail(step, failure);
        else
            StartupStep.Succeed(step);
    }
}
