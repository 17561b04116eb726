namespace Platform.Input;

/// <summary>Either a pressed <paramref name="Key"/> or typed <paramref name="Text"/>.</summary>
public readonly record struct Keystroke(Key? Key, string Text);
