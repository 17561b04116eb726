using System.Text.Json;
using System.Text.Json.Serialization;
using Engine;

namespace App;

/// <summary>
/// The settings file: one JSON object whose members are named like those of <see cref="GameSettings"/>.
/// </summary>
public static class SettingsFile
{
    public const string DefaultName = "settings.json";

    private static readonly JsonSerializerOptions Format = new()
    {
        PropertyNameCaseInsensitive = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        RespectNullableAnnotations = true,

        // A misspelt setting would otherwise be a service that is silently off.
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    };

    /// <summary>The data folder's file, or the defaults when it has none.</summary>
    public static GameSettings ReadDefault(string dataFolder)
    {
        string path = Path.Join(dataFolder, DefaultName);
        return File.Exists(path) ? Read(path) : new GameSettings();
    }

    public static GameSettings Read(string path)
    {
        try
        {
            return JsonSerializer.Deserialize<GameSettings>(File.ReadAllText(path), Format) ?? new GameSettings();
        }
        catch (JsonException error)
        {
            throw new LaunchException(
                $"{path}, line {error.LineNumber + 1}: mend {error.Path}; docs/settings.md lists the settings");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new LaunchException($"the settings file cannot be read: {error.Message}");
        }
    }
}
