using System.Numerics;
using Platform.Input;

namespace TestSupport;

internal abstract partial class RuntimeDriver
{
    /// <summary>What the developers' controls show now.</summary>
    public string[] DebugTexts => [.. Runtime.DebugGui.Texts.Select(each => each.Text)];

    /// <summary>The screen point of the last developer control with that text.</summary>
    public Vector2 DebugPoint(string text) => Runtime.DebugGui.Texts.Last(each => each.Text == text).Point;

    public void ClickDebug(string text) => Swipe(DebugPoint(text), DebugPoint(text));

    /// <summary>Presses the pointer at one screen point and releases it at another.</summary>
    public void Swipe(Vector2 from, Vector2 to)
    {
        Runtime.Input.PressPointer(from);
        Step();
        Runtime.Input.MovePointer(to);
        Step();
        Runtime.Input.ReleasePointer(to);
        Step(3);
    }

    /// <summary>Opens the log viewer, enters a line and closes the viewer again.</summary>
    public void EnterCommand(string line)
    {
        Runtime.Input.PressKey(Key.Backquote);
        Runtime.Input.TypeText("`");
        Step();
        Runtime.Input.TypeText(line);
        Runtime.Input.PressKey(Key.Enter);
        Step();
        Runtime.Input.PressKey(Key.Escape);
        Step();
    }
}
