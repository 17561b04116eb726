namespace Platform.Input;

/// <summary>What was typed since the last frame, and the clipboard.</summary>
public static class Keyboard
{
    public static IReadOnlyList<Keystroke> Keystrokes => Runtime.Current.Input.Keystrokes;

    public static string Clipboard
    {
        get => Runtime.Current.Input.Clipboard.Text;
        set => Runtime.Current.Input.Clipboard.Text = value;
    }

    public static bool WasPressed(Key key) => Keystrokes.Contains(new Keystroke(key, ""));
}
