namespace Platform.Diagnostics;

/// <summary>How the labels and buttons of the <see cref="DebugGui"/> look.</summary>
public readonly record struct DebugSkin()
{
    public float FontSize { get; init; } = 28;

    public bool Bold { get; init; }

    /// <summary>For labels; a button's text is always centred.</summary>
    public bool Centered { get; init; }

    public float ButtonHeight { get; init; } = 60;

    public Color TextColor { get; init; } = Color.White;

    public Color ButtonColor { get; init; } = new(0.2f, 0.22f, 0.28f, 0.85f);
}
