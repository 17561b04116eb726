namespace Engine;

/// <summary>The kind of a HUD panel, which is also the page that shows it.</summary>
public enum HudType
{
    /// <summary>A speech bubble.</summary>
    Talk = 0,

    /// <summary>A skill-charge bar.</summary>
    Hjslm = 1,

    /// <summary>An attack-count bar with the attacks left.</summary>
    Swk = 2,

    /// <summary>A combo counter.</summary>
    ContinueHit = 3,

    /// <summary>A charge shown as the frames of a clip.</summary>
    Lb = 4,
}
