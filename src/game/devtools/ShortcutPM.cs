using Platform.Scene;

/// <summary>The developers' shortcut buttons.</summary>
public sealed class ShortcutPM : Behaviour; // TODO
