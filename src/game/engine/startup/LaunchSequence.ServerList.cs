using System.Collections;
using System.Text.Json;
using Engine;
using Platform.Web;

// A login server can also come from a document on the web. The start-up does not take this road by itself.
public sealed partial class LaunchSequence
{
    private static readonly JsonSerializerOptions ServerListFormat = new() { IncludeFields = true };

    public static string ServerListDownloadUrl => GameSettings.Current.ServerListUrl;

    public string? LoginServerIp { get; set; }

    public int LoginServerPort { get; set; }

    /// <returns>The first entry of the JSON array, or null when the text holds no such entry.</returns>
    public ServerJsonInfo? ParseServerConnInfoData(string text)
    {
        try
        {
            return JsonSerializer.Deserialize<List<ServerJsonInfo?>>(text, ServerListFormat)?.FirstOrDefault();
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>A routine for <see cref="MonoHost"/> that takes the login server from the server list.</summary>
    public IEnumerator StartServerConnectionInfo()
    {
        using WebCall request = WebCall.Get(ServerListDownloadUrl);
        yield return request.Send();

        if (request.Error != null || ParseServerConnInfoData(request.Text) is not { } server)
        {
            ShowAnnouncement(request.Error ?? "The server list names no server.", null, null);
            yield break;
        }

        LoginServerIp = server.ip;
        LoginServerPort = server.port;
        if (string.IsNullOrEmpty(server.announcement))
            StartStepByUpdateRes();
        else
            ShowAnnouncement(server.announcement, null, null);
    }
}
