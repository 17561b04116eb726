using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Net;
using System.Net.NetworkInformation;
using System.Net.Sockets;
using System.Text;
using Engine;
using Platform;
using Platform.Lua;
using Platform.Web;

namespace Varn;

/// <summary>Uploads an error report behind a block of device information. A failed upload is not tried again.</summary>
public static class LogWebUtil
{
    private const string ContentType = "application/txt;charset=utf-8";

    private static readonly TimeSpan LastWordsTimeout = TimeSpan.FromSeconds(3);

    private static string? _assignedUrl;

    public enum ADDRESSFAM
    {
        IPv4,
        IPv6,
    }

    /// <summary>
    /// Where the reports go: the game's setting until it is assigned. With none, nothing is uploaded.
    /// </summary>
    [AllowNull]
    public static string url
    {
        get => _assignedUrl ?? GameSettings.Current.ErrorLogUrl;
        set => _assignedUrl = value ?? "";
    }

    /// <summary>A text without arguments goes up as it is, braces and all.</summary>
    public static void LogWebFormat(string format, params object?[] args)
    {
        if (string.IsNullOrEmpty(url))
            return;

        string text = args is null or [] ? format : string.Format(CultureInfo.InvariantCulture, format, args);
        EngineLauncher.Instance?.StartRoutine(UpLoad(text));
    }

    /// <summary>
    /// For a process that is dying, on any thread: blocks for a moment and leaves out what only Lua knows.
    /// </summary>
    public static void UploadNow(string text)
    {
        if (string.IsNullOrEmpty(url))
            return;

        using WebCall request = NewRequest(DescribeDevice(serverTime: null, chief: null), text);
        request.Timeout = LastWordsTimeout;
        request.SendAndWait();
    }

    public static IEnumerator UpLoad(string text)
    {
        using WebCall request = NewRequest(AppendDeviceInfo(), text);
        yield return request.Send();
        Log.Warning(request.Error == null ? "上传成功..." : $"Upload error: {request.Error}, url: {url}");
    }

    public static string AppendDeviceInfo()
    {
        using LuaTable? chief = UserDataMgr.GetChief();
        return DescribeDevice(StaticConfigUtil.GetServerTime(), chief);
    }

    /// <returns>
    /// The last address of the family on any interface, or the empty text; null for unsupported IPv6.
    /// </returns>
    public static string? GetIP(ADDRESSFAM family)
    {
        if (family == ADDRESSFAM.IPv6 && !Socket.OSSupportsIPv6)
            return null;

        AddressFamily wanted = family == ADDRESSFAM.IPv4 ? AddressFamily.InterNetwork : AddressFamily.InterNetworkV6;
        return NetworkInterface.GetAllNetworkInterfaces()
            .SelectMany(adapter => adapter.GetIPProperties().UnicastAddresses)
            .LastOrDefault(each => each.Address.AddressFamily == wanted)?.Address.ToString() ?? "";
    }

    private static WebCall NewRequest(string deviceInfo, string text) =>
        WebCall.Post(url, Encoding.UTF8.GetBytes("t=" + WebUtility.UrlEncode($"{deviceInfo}{text}\n")), ContentType);

    private static string DescribeDevice(string? serverTime, LuaTable? chief)
    {
        (string Key, string? Value)[] entries =
        [
            ("CurTime", serverTime),
            ("IP", GetIP(ADDRESSFAM.IPv4)),
            ("RoleID", chief?.GetText("uid")),
            ("ServerID", chief?.GetText("virSerId")),
            .. DeviceReport.Describe(),
        ];

        var block = new StringBuilder("错误日志 ---deviceInfo:\n");
        foreach ((string key, string? value) in entries)
            block.Append(CultureInfo.InvariantCulture, $"{key}:{value}\n");
        return block.ToString();
    }
}
