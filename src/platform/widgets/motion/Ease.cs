namespace Platform.Widgets;

/// <summary>How a value travels from one key to the next.</summary>
internal enum Ease
{
    Linear,
    In,
    Out,
    InOut,

    /// <summary>Overshoots a little and settles.</summary>
    Back,
}
