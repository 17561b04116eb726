/*
 * Reads a recipe strictly, renders it to samples and packs the result as a wave file, all in one
 * pass.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using Platform.Audio;

namespace Sample.Packer;

/// <summary>"name.sound.json": a recipe, which is synthesised into a clip.</summary>
internal sealed class SoundRecipeSource : ISourceKind
{
    /// <summary>
    /// Disallowing unmapped members makes a misspelt setting fail; otherwise its default would be
    /// used unnoticed. The converter lets a waveform be written by name.
    /// </summary>
    private static readonly JsonSerializerOptions Strict = new(JsonSerializerDefaults.Web)
    {
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        Converters = { new JsonStringEnumConverter() },
    };

    public IEnumerable<string> Suffixes => [".sound.json"];

    public void Pack(SourceFile file, BundleDraft bundle)
    {
        SoundRecipe recipe = file.ReadJson().Deserialize<SoundRecipe>(Strict)
            ?? throw new ContentException(file, "The recipe is empty.");
        bundle.Add(file, file.Name, SoundClip.Kind, WaveFile.Write(Synthesiser.Render(file.Name, recipe)));
    }
}
