namespace Platform.Widgets;

/// <summary>Where text sits in its label along one axis.</summary>
public enum Alignment
{
    Start,
    Center,
    End,
}
