using Platform.Input;

namespace Platform.Widgets;

/// <summary>Turns the pointer's state into the hovering, presses and clicks of widgets.</summary>
internal sealed class PointerRouter(WidgetRoot root)
{
    private Widget? _pressed;

    public Widget? Hovered { get; private set; }

    public void Update(bool blocked)
    {
        Widget? before = Hovered;
        Hovered = blocked ? null : root.HitTest(Pointer.Position with { Y = Screen.Height - Pointer.Position.Y });
        if (before != Hovered)
            before?.ShowPointer(over: false, pressed: false);

        if (Pointer.WasPressed && !blocked)
            Press();
        else if (!Pointer.IsHeld && _pressed is { } pressed)
            Release(pressed);

        // A drag that began elsewhere, on a hero for instance, does not light up what it crosses.
        bool answers = Hovered is { IsUsable: true } && (!Pointer.IsHeld || _pressed == Hovered);
        Hovered?.ShowPointer(over: answers, pressed: answers && Pointer.IsHeld);
    }

    private void Press()
    {
        _pressed = Hovered is { IsUsable: true } ? Hovered : null;
        root.Focus = _pressed as TextBox;
        Log.Guard(_pressed?.OnPress);
    }

    private void Release(Widget pressed)
    {
        _pressed = null;
        Log.Guard(pressed.OnRelease);
        if (pressed == Hovered && pressed.IsUsable)
            Log.Guard(pressed.OnClick);
    }
}
