/*
 * Reads the file once, answers from memory after that, and rewrites the whole file whenever a
 * value changes.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Platform;

/// <summary>The file behind <see cref="Preferences"/>: one JSON object of texts.</summary>
internal sealed class PreferenceStore(string path)
{
    /// <summary>
    /// Loaded on first use and then kept, even when reading failed and gave an empty object.
    /// </summary>
    private JsonObject Values => field ??= Load();

    public string? Get(string key) => Values[key]?.ToString();

    public void Set(string key, string value)
    {
        if (Get(key) == value)
            return;

        // Memory changes before the file does, so after a failed write Get still returns the new
        // value, and the next change that is written stores it too.
        Values[key] = value;
        try
        {
            // A crash while writing must not cost the values stored before.
            string draft = path + ".new";
            File.WriteAllText(draft, Values.ToJsonString());
            File.Move(draft, path, overwrite: true);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Could not store the preferences: {exception.Message}");
        }
    }

    private JsonObject Load()
    {
        try
        {
            // A missing file or a root that is no object gives an empty store without a warning.
            return File.Exists(path) && JsonNode.Parse(File.ReadAllText(path)) is JsonObject stored ? stored : [];
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or JsonException)
        {
            Log.Warning($"Could not read the preferences: {exception.Message}");
            return [];
        }
    }
}
