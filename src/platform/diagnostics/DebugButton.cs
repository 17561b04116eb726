using System.Numerics;

namespace Platform.Diagnostics;

/// <summary>A button of a developer scene, placed in its parent's <see cref="DebugFrame"/> or on the screen.</summary>
public sealed class DebugButton : DebugPanel
{
    public event Action? Pressed;

    /// <summary>Raised when a press on it ends, wherever the pointer is by then.</summary>
    public event Action? Released;

    public event Action? Clicked;

    /// <summary>A point of the frame, from (0, 0) at its bottom left to (1, 1) at its top right.</summary>
    public Vector2 Anchor { get; set; }

    /// <summary>From the anchor to the button's centre, with y up.</summary>
    public Vector2 Offset { get; set; }

    public Vector2 Size { get; set; } = new(200, 80);

    public string Text { get; set; } = "";

    public DebugSkin Skin { get; set; } = new();

    protected override void OnGui(DebugGui gui)
    {
        Rect frame = Transform.Parent?.SceneObject.Get<DebugFrame>()?.Area ?? DebugGui.Area;
        Vector2 fromBottomLeft = Anchor * frame.Size + Offset;
        var center = new Vector2(frame.X + fromBottomLeft.X, frame.YMax - fromBottomLeft.Y);
        Rect rect = Rect.FromCorners(center - Size / 2, center + Size / 2);

        gui.Skin = Skin;
        bool clicked = gui.Button(rect, Text);
        if (gui.WasPressed(rect))
            Pressed?.Invoke();
        if (gui.WasReleased(rect))
            Released?.Invoke();
        if (clicked)
            Clicked?.Invoke();
    }
}
