/*
 * Asks the CDN step by step whether this installation is out of date, and ends by announcing a new
 * app, a resource package, success or an error code. CheckUpdate starts the chain; each On...
 * handler receives one reply, stores what it learned in the properties and starts the next
 * request, so later steps rely on values set by earlier ones. Request runs as a routine on
 * monoHost and calls the handler only when the call succeeded. The chain stops once a package is
 * known; DownloadResPkg then uses pkgDownloadUrl and pkgName.
 */
using System.Collections;
using System.Globalization;
using System.Xml;
using System.Xml.Linq;
using Platform;
using Platform.Scene;
using Platform.Web;

namespace Engine;

// The update check: a chain of requests to the CDN, each of whose ends is a global event. See docs/hot-update.md.
public sealed partial class VersionManager
{
    /// <summary>
    /// Sent with STR_CHECK_UPDATE_FAIL to tell which step ended the check or the download.
    /// </summary>
    public enum ErrorCode
    {
        NetError,
        MaxResVersion,
        ResVersion,
        DownloadInfo,
        DownloadFail,
        UncompressFail,
    }

    /// <summary>The base address of the resource versions of the installed app version.</summary>
    public string? remoteResUrl { get; private set; }

    public string? remoteAppVersion { get; private set; }

    public string? appUpdateUrl { get; private set; }

    /// <summary>
    /// May be lower than the installed version, so a difference does not mean newer.
    /// </summary>
    public int remoteResVersion { get; private set; }

    /// <summary>Runs the requests; null before the first check.</summary>
    public Behaviour? monoHost { get; private set; }

    public string? downloadInfoName { get; private set; }

    public string? pkgDownloadUrl { get; private set; }

    public string? pkgName { get; private set; }

    public int pkgSize { get; private set; }

    /// <summary>Keeps caches on the way from answering with an old file.</summary>
    private static string TimeSuffix => Invariant($"?t={Utils.GetTimeStamp(Time.LocalNow)}");

    /// <summary>
    /// Usable only after OnResVersion has stored the number; with version 7 it is remoteResUrl
    /// followed by "/7".
    /// </summary>
    private string RemoteVersionUrl => Invariant($"{remoteResUrl}/{remoteResVersion}");

    /// <summary>Above 0 only when <paramref name="remote"/> is newer, and 0 only for equal texts.</summary>
    public static int CompareVersion(string remote, string local)
    {
        if (remote == local)
            return 0;

        // Parts are compared as numbers, so "1.10.0" is above "1.9.0", though as text it would
        // sort below.
        int[] remoteParts = Array.ConvertAll(remote.Split('.'), Utils.GetInt);
        int[] localParts = Array.ConvertAll(local.Split('.'), Utils.GetInt);
        // Versions with different numbers of parts are not ranked: "1.2.1" against "1.2" gives 0
        // here and so -1, as does "1.02" against "1.2", where only the texts differ.
        int order = remoteParts.Length == localParts.Length ? remoteParts.SequenceCompareTo(localParts) : 0;
        return order == 0 ? -1 : order;
    }

    public void CheckUpdate(Behaviour host)
    {
        // Stored before anything is requested, because RequestFromCdn runs on it and
        // RetryCheckUpdate starts the whole chain again with it.
        monoHost = host;
        if (string.IsNullOrEmpty(appVersion))
            Succeed();
        else if (string.IsNullOrEmpty(cdnUrl))
            host.StartRoutine(SucceedNextFrame());
        else
            RequestFromCdn($"{cdnUrl}/MaxAppVersion.txt{TimeSuffix}", OnAppVersion);
    }

    public void RetryCheckUpdate()
    {
        if (monoHost is not null)
            CheckUpdate(monoHost);
    }

    /// <summary>A GET of any address. A failure is reported as one of the update check, not to the callback.</summary>
    public void GetHttpRequest(string url, Action<string>? callback) =>
        monoHost?.StartRoutine(Request(url, callback, allowAddress: null));

    private static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);

    private static void Succeed()
    {
        StartupStep.Report(StartupStep.UpdateDone);
        EventDispatcher.Global.DispatchEvent(EventDefine.STR_UPDATE_SUCCESS);
    }

    /// <summary>
    /// The start-up sequence has more to do after it has begun the check and before the world starts.
    /// </summary>
    private static IEnumerator SucceedNextFrame()
    {
        yield return Wait.NextFrame;
        Succeed();
    }

    /// <summary>
    /// Starts no further request, so a handler that calls this must return at once or the chain
    /// would go on after its failure.
    /// </summary>
    private static void Fail(ErrorCode code) =>
        EventDispatcher.Global.DispatchEvent(EventDefine.STR_CHECK_UPDATE_FAIL, code);

    private static IEnumerator Request(string url, Action<string>? callback, Predicate<Uri>? allowAddress)
    {
        using WebCall call = WebCall.Get(url);
        call.Timeout = TimeSpan.FromSeconds(WEB_GET_TIMEOUT);
        // Has to be set before Send; null leaves the address unrestricted, as GetHttpRequest
        // needs.
        call.AllowAddress = allowAddress;
        yield return call.Send();

        if (call.Failed)
        {
            // The query is cut off, so the log shows the address without its time stamp.
            Log.Warning($"The request for {url.Split('?')[0]} failed: {call.Error}");
            Fail(ErrorCode.NetError);
        }
        else
        {
            callback?.Invoke(call.Text);
        }
    }

    /// <summary>
    /// Null stands for text that is not XML, a root that cannot be read and a missing element
    /// alike, so callers need one check. Only direct children of the root are searched.
    /// </summary>
    private static XElement? ReadElement(string document, string name)
    {
        try
        {
            return Utils.GetXML(document, out XElement? root) ? root.Element(name) : null;
        }
        catch (XmlException)
        {
            return null;
        }
    }

    /// <summary>
    /// The name from the server becomes part of a local path that is unpacked and may be deleted; a
    /// separator or ".." could point outside the download folder. Dots inside a name, as in "a..b",
    /// are allowed.
    /// </summary>
    private static bool IsPlainFileName(string? name) =>
        name is not (null or "" or "." or "..") && !name.AsSpan().ContainsAny('/', '\\');

    private void RequestFromCdn(string url, Action<string> callback) =>
        monoHost?.StartRoutine(Request(url, callback, DownloadUtil.IsTrustedSource));

    private void OnAppVersion(string text)
    {
        (remoteAppVersion, appUpdateUrl) = text.Split(',') is [var version, var url] ? (version, url) : (null, null);
        // 0 means equal versions, but also a reply without exactly two fields or with an empty
        // version; these all go on to the resource check. A negative order ends the check without
        // looking at resources.
        int order = string.IsNullOrEmpty(remoteAppVersion) ? 0 : CompareVersion(remoteAppVersion, appVersion ?? "");
        if (order > 0)
            OfferNewApp();
        else if (order < 0)
            Succeed();
        else
            CheckResVersion();
    }

    /// <summary>
    /// Ends the chain with neither success nor failure. A version folder that does not exist is no
    /// problem, since TryDelete swallows the IOException.
    /// </summary>
    private void OfferNewApp()
    {
        StartupStep.Report(StartupStep.UpdateApp);
        EventDispatcher.Global.DispatchEvent(EventDefine.STR_CHECK_UPDATE_APP_SUCCESS, appUpdateUrl);

        // These files would hide the new app's own.
        TryDelete(() => Directory.Delete(persistentDataVersionPath, recursive: true));
    }

    private void CheckResVersion()
    {
        remoteResUrl = $"{cdnUrl}/{appVersion}";
        StartupStep.Report(StartupStep.UpdateResources);
        RequestFromCdn($"{remoteResUrl}/MaxResVersion.txt{TimeSuffix}", OnResVersion);
    }

    private void OnResVersion(string text)
    {
        // Exactly two fields are required, and only the second is used.
        if (text.Split(',') is not [_, var version])
        {
            Fail(ErrorCode.MaxResVersion);
            return;
        }

        // A lower version is an update too: that is how a bad one is taken back.
        remoteResVersion = Utils.GetInt(version);
        if (remoteResVersion == resVersion)
            Succeed();
        else
            RequestFromCdn(Invariant($"{RemoteVersionUrl}/ResVersion{remoteResVersion}.xml"), OnResVersionDocument);
    }

    private void OnResVersionDocument(string text)
    {
        // The document of the remote version is searched for the installed one: going from 3 to 5
        // reads ResVersion5.xml and takes the entry with id "3", which names the download info for
        // that step.
        XElement? entry = ReadElement(text, "AppName")?.Elements()
            .FirstOrDefault(each => each.Attribute("id")?.Value == ResVersion);
        if (entry is null)
        {
            Fail(ErrorCode.ResVersion);
            return;
        }

        downloadInfoName = entry.Attribute("downinfo")?.Value;
        RequestFromCdn($"{RemoteVersionUrl}/{downloadInfoName}", OnDownloadInfo);
    }

    private void OnDownloadInfo(string text)
    {
        XElement? mode = ReadElement(text, "mode");
        string? name = mode?.Attribute("packetname")?.Value;
        // A missing mode element also ends here, because its name is then null.
        if (!IsPlainFileName(name))
        {
            Fail(ErrorCode.DownloadInfo);
            return;
        }

        // All three are set before the event, since a listener may call DownloadResPkg straight
        // away.
        pkgName = name;
        pkgSize = Utils.GetInt(mode?.Attribute("packetsize")?.Value);
        pkgDownloadUrl = $"{RemoteVersionUrl}/{pkgName}";
        EventDispatcher.Global.DispatchEvent(EventDefine.STR_CHECK_UPDATE_RES_SUCCESS, pkgSize);
    }
}
