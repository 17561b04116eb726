using System.Text;
using System.Text.Json;
using Platform;

namespace Engine;

/// <summary>Reads the small files that describe the installation.</summary>
internal static class InstallationFiles
{
    public const string SdkConfig = "SDKConfig.txt";
    public const string Channel = "Channel.ver";
    public const string Versions = "Update.ver";

    /// <summary>The SDK kind that the file names, 0 when it is no number; null when the file names none.</summary>
    public static int? ReadSdkKind(Func<string, byte[]?> read) =>
        ParseMembers(TryRead(SdkConfig, read))?.GetValueOrDefault("sdkType") is { } kind ? Utils.GetInt(kind) : null;

    /// <summary>
    /// The file under the preferred folder when it exists; else, if allowed, its packaged path, unchecked.
    /// </summary>
    public static bool Locate(string preferredFolder, string fileName, out string path, bool allowPackaged)
    {
        path = preferredFolder + "/" + fileName;
        if (File.Exists(path))
            return true;

        path = allowPackaged ? Folders.Packaged + "/" + fileName : "";
        return allowPackaged;
    }

    /// <summary>Each member's value as text; null when the bytes are not a JSON object.</summary>
    public static Dictionary<string, string>? ParseMembers(byte[]? bytes)
    {
        if (bytes is null)
            return null;

        try
        {
            using var document = JsonDocument.Parse(Decode(bytes));
            if (document.RootElement.ValueKind != JsonValueKind.Object)
                return null;

            Dictionary<string, string> members = [];
            foreach (JsonProperty member in document.RootElement.EnumerateObject())
                members[member.Name] = member.Value.ToString();
            return members;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>UTF-8 without the byte order mark that some editors write.</summary>
    public static string Decode(byte[] bytes) => Encoding.UTF8.GetString(bytes).TrimStart('\uFEFF');

    /// <summary>A file that cannot be read counts as missing.</summary>
    public static byte[]? TryRead(string path, Func<string, byte[]?> read)
    {
        try
        {
            return read(path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Could not read {path}: {error.Message}");
            return null;
        }
    }
}
