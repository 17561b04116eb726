namespace Platform.Widgets;

/// <summary>Which part of a picture shows while it is not completely filled.</summary>
public enum FillShape
{
    FromLeft,
    FromBottom,

    /// <summary>A sector that opens clockwise from the top.</summary>
    Clock,
}
