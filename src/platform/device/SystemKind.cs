namespace Platform;

/// <summary>The kinds of system that the game tells apart.</summary>
public enum SystemKind
{
    Linux,
    Windows,
    Android,
    IPhone,
}
