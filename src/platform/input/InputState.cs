using System.Numerics;

namespace Platform.Input;

/// <summary>
/// Turns the back end's events into what is true for one whole frame. A frame sees at most one change of the button,
/// so a click shorter than a frame is still a press in one frame and a release in the next.
/// </summary>
public sealed class InputState
{
    private readonly Queue<(Vector2 Position, bool? Down)> _pointerEvents = new();
    private readonly Queue<Keystroke> _queuedKeystrokes = new();
    private readonly List<Keystroke> _keystrokes = [];
    private float _queuedScroll;

    internal InputState()
    {
    }

    /// <summary>The clipboard; the back end replaces this process-local one with the desktop's.</summary>
    public IClipboard Clipboard { get; set; } = new LocalClipboard();

    internal Vector2 Position { get; private set; }

    internal bool IsDown { get; private set; }

    internal bool WasDown { get; private set; }

    internal float Scroll { get; private set; }

    internal IReadOnlyList<Keystroke> Keystrokes => _keystrokes;

    /// <param name="position">In screen pixels from the bottom left.</param>
    public void MovePointer(Vector2 position) => _pointerEvents.Enqueue((position, null));

    public void PressPointer(Vector2 position) => _pointerEvents.Enqueue((position, true));

    public void ReleasePointer(Vector2 position) => _pointerEvents.Enqueue((position, false));

    /// <param name="notches">Positive away from the user.</param>
    public void TurnWheel(float notches) => _queuedScroll += notches;

    public void PressKey(Key key) => _queuedKeystrokes.Enqueue(new Keystroke(key, ""));

    public void TypeText(string text) => _queuedKeystrokes.Enqueue(new Keystroke(null, text));

    internal void BeginFrame()
    {
        ReadPointer();
        (Scroll, _queuedScroll) = (_queuedScroll, 0f);
        _keystrokes.Clear();
        while (_queuedKeystrokes.TryDequeue(out Keystroke keystroke))
            _keystrokes.Add(keystroke);
    }

    private void ReadPointer()
    {
        WasDown = IsDown;
        Vector2 before = Position;
        while (IsDown == WasDown && _pointerEvents.TryPeek(out var next))
        {
            // Whoever follows a drag must see where it went before seeing it end.
            if (IsDown && next.Down == false && Position != before)
                return;

            _pointerEvents.Dequeue();
            Position = next.Position;
            IsDown = next.Down ?? IsDown;
        }
    }

    private sealed class LocalClipboard : IClipboard
    {
        public string Text { get; set; } = "";
    }
}
