namespace Platform.Widgets;

/// <summary>What a widget does along one axis when its parent is resized.</summary>
public enum Anchor
{
    Start,
    Center,
    End,
    Stretch,
}
