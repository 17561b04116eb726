namespace Sample.Packer;

/// <summary>A piece of music or a sound effect, as tracks of notes.</summary>
internal sealed class SoundRecipe
{
    /// <summary>Beats per minute. By default a beat is a second, which suits effects.</summary>
    public float Tempo { get; init; } = 60;

    /// <summary>A loop is as long as its longest track; the others repeat, and what rings on wraps round.</summary>
    public bool Loop { get; init; }

    /// <summary>Beats between echoes, which come from left and right in turn; 0 for none.</summary>
    public float Echo { get; init; }

    /// <summary>The loudest sample, 0 to 1.</summary>
    public float Peak { get; init; } = 0.8f;

    public required SoundTrack[] Tracks { get; init; }
}
