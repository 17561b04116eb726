/*
 * Sends the player to a newer build: an event brings the address of a channel list, a dialog asks
 * for confirmation, and the confirm button starts a routine that downloads the list. The entries
 * for the current channel are opened and the application quits; a missing address, a failed
 * request or a list without a match leads to the store page instead. The list's address travels in
 * the confirm button's user data, so ShowConfirm must have run before the routine reads it.
 */
using System.Collections;
using System.Text.Json;
using System.Text.Json.Serialization;
using Engine;
using Platform;
using Platform.Web;
using Varn;

namespace UI;

// Sending the player to a newer build of the application.
public sealed partial class UILoadingView
{
    /// <summary>In seconds.</summary>
    public const int WEB_GET_TIMEOUT = 20;

    private const string UrlKey = "url";

    /// <param name="url">Of the list that tells each channel where to get the new build.</param>
    public void CheckUpdateAppSuccess(string url)
    {
        // Keeps the dialog on screen after the confirm press, while the list is being fetched.
        _needClose = false;
        ShowConfirm(UpdateDialog(ClientKey.AppUpdateText) with
        {
            showLine = true,
            okCallBack = OnAppUpdate,
            okParams = new() { [UrlKey] = url },
        });
    }

    public void OnAppUpdate() => VersionManager.Instance.monoHost?.StartRoutine(OnAppUpdateUrl());

    public IEnumerator OnAppUpdateUrl()
    {
        var data = _confirmFrame?.Find("sureBtn")?.UserData as Dictionary<string, object?>;
        if (data?.GetValueOrDefault(UrlKey)?.ToString() is { Length: > 0 } url)
            yield return VersionManager.Instance.monoHost?.StartRoutine(HttpRequest(url, RequestAppUrl));
        else
            OnJumpToAppStore();
    }

    public IEnumerator HttpRequest(string url, Action<string> callback)
    {
        using WebCall call = WebCall.Get(url);
        call.Timeout = TimeSpan.FromSeconds(WEB_GET_TIMEOUT);
        yield return call.Send();

        if (call.Failed)
            OnJumpToAppStore();
        else
            callback(call.Text);
    }

    /// <summary>Opens every address that the list has for this channel, or else the store, and quits.</summary>
    public void RequestAppUrl(string? text)
    {
        if (!string.IsNullOrEmpty(text))
            Log.Info($"....msg....ApkUrls....{text}");

        List<string> addresses = AddressesIn(text ?? "", VersionManager.Instance.channels3);
        foreach (string address in addresses)
        {
            Application.OpenAddress(address);
            UIGameClient.Instance.exitGame();
        }

        if (addresses.Count == 0)
            OnJumpToAppStore();
    }

    public void OnJumpToAppStore()
    {
        SDKManager sdk = SDKManager.Instance;
        sdk.JumpToAppStore($"market://details?id={sdk.GetAppPackageName()}", "");
        UIGameClient.Instance.exitGame();
    }

    /// <summary>A list of the wrong shape has none.</summary>
    private static List<string> AddressesIn(string json, int channel)
    {
        try
        {
            AppUrl?[] entries = JsonSerializer.Deserialize<AppUrlList>(json)?.Urls ?? [];
            // A single null entry discards the whole list, while an entry with a null url is only
            // dropped. For channel 7, an entry with "7" and "a" and another with 7 and no url give
            // just "a".
            return entries.Contains(null)
                ? []
                : [.. entries.Where(entry => entry?.chanel == channel).Select(entry => entry?.url).OfType<string>()];
        }
        catch (JsonException)
        {
            return [];
        }
    }

    private sealed record AppUrlList(AppUrl?[]? Urls);

    /// <summary>
    /// Property names are matched by exact case, so they must stay as the list spells them. An
    /// entry without chanel raises JsonException, which empties the result.
    /// </summary>
    [JsonNumberHandling(JsonNumberHandling.AllowReadingFromString)]
    private sealed record AppUrl([property: JsonRequired] int chanel, string? url);
}
