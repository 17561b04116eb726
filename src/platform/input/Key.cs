namespace Platform.Input;

/// <summary>The keys that do something other than type text.</summary>
public enum Key
{
    Backspace,
    Delete,
    Enter,
    Escape,
    Tab,
    Space,
    Left,
    Right,
    Up,
    Down,
    Home,
    End,
    Backquote,
    M,
    Copy,
    Paste,
}
