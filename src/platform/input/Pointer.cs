using System.Numerics;

namespace Platform.Input;

/// <summary>The pointer as it is during this frame.</summary>
public static class Pointer
{
    /// <summary>In screen pixels from the bottom left.</summary>
    public static Vector2 Position => State.Position;

    /// <summary>Whether the button is down; also true in the frame in which it was pressed.</summary>
    public static bool IsHeld => State.IsDown;

    public static bool WasPressed => State is { IsDown: true, WasDown: false };

    public static bool WasReleased => State is { IsDown: false, WasDown: true };

    /// <summary>Wheel notches turned since the last frame, positive away from the user.</summary>
    public static float Scroll => State.Scroll;

    private static InputState State => Runtime.Current.Input;
}
