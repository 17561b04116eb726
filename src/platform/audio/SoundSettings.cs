namespace Platform.Audio;

/// <summary>How a source sounds. Changes are heard at once.</summary>
public sealed class SoundSettings
{
    public bool Loop { get; set; }

    /// <summary>0 to 1.</summary>
    public float Volume { get; set; } = 1;

    /// <summary>The speed of playing; 1 is the clip's own.</summary>
    public float Pitch { get; set; } = 1;

    /// <summary>-1 is left, 1 is right.</summary>
    public float Pan { get; set; }

    /// <summary>0 is the most important. When there are too many voices, those with the highest numbers go.</summary>
    public int Priority { get; set; } = 128;

    /// <summary>The share sent to the reverb zone around the listener. No scene has such a zone.</summary>
    public float ReverbMix { get; set; } = 1;

    /// <summary>Whether the volume falls evenly with distance. Sources are flat, at no distance.</summary>
    public bool LinearRollOff { get; set; }
}
