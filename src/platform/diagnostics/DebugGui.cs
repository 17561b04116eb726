using System.Numerics;
using Platform.Graphics;
using Platform.Input;
using Platform.Widgets;

namespace Platform.Diagnostics;

/// <summary>
/// Immediate-mode controls for developers, drawn over everything else. Lengths are in units of a 1080 x 1920 screen,
/// from the top left. What it covers does not get the pointer.
/// </summary>
public sealed class DebugGui
{
    private const float Gap = 6;
    private const float HoverLight = 0.15f;

    private static readonly Vector2 DesignSize = new(1080, 1920);

    private readonly List<DebugPanel> _panels = [];
    private readonly List<DebugPanel> _pass = [];
    private readonly List<Item> _items = [];
    private DebugPanel? _current;
    private DebugPanel? _hovered;
    private DebugPanel? _pressed;
    private Vector2 _pointer;
    private Vector2 _pressPoint;
    private Rect _column;

    internal DebugGui(Runtime runtime)
    {
        // The widgets must have joined the overlay first, to be drawn underneath.
        _ = runtime.Widgets;
        runtime.Rendering.Overlay += Paint;
    }

    /// <summary>Each panel starts its pass with the default skin.</summary>
    public DebugSkin Skin { get; set; }

    /// <summary>The whole screen.</summary>
    public static Rect Area => new(0, 0, Screen.Width / Scale, Screen.Height / Scale);

    /// <summary>The texts of this frame, each with its middle as a point for the pointer.</summary>
    public IEnumerable<(string Text, Vector2 Point)> Texts => _items
        .Where(item => item.Text.Length > 0)
        .Select(item => (item.Text, FlipY(item.Rect.Center * Scale)));

    internal bool HasPointer => _hovered != null || _pressed != null;

    /// <summary>The text box that has the keyboard in this frame.</summary>
    internal TextBox? Field { get; private set; }

    private static float Scale =>
        Math.Max(Math.Min(Screen.Width / DesignSize.X, Screen.Height / DesignSize.Y), 1 / DesignSize.X);

    private TextStyle Style => new(Skin.Bold ? Font.Bold : Font.Regular, Skin.FontSize, Skin.TextColor);

    /// <summary>Controls without a rectangle of their own go one below the other from the top of this area.</summary>
    public void BeginColumn(Rect area) => _column = area;

    public void Label(string text) => Label(NextRow(_column.Width, Style.Font.LineHeight(Skin.FontSize)), text);

    public void Label(Rect rect, string text) => _items.Add(new Item(rect, Color.Clear, text, Style, Skin.Centered));

    /// <param name="width">By default the column's.</param>
    /// <returns>Whether it was clicked.</returns>
    public bool Button(string text, float? width = null) =>
        Button(NextRow(width ?? _column.Width, Skin.ButtonHeight), text);

    /// <returns>Whether it was clicked.</returns>
    public bool Button(Rect rect, string text)
    {
        bool isOver = _hovered == _current && rect.Contains(_pointer);
        Color fill = isOver ? Color.Lerp(Skin.ButtonColor, Color.White, HoverLight) : Skin.ButtonColor;
        float fit = Math.Min(1, (rect.Width - 2 * Gap) / Style.Font.Measure(text, Skin.FontSize));
        _items.Add(new Item(rect, fill, text, Style with { Size = Skin.FontSize * fit }, Centered: true, _current));
        return isOver && WasReleased(rect);
    }

    /// <summary>A backdrop, which stops the pointer.</summary>
    public void Fill(Rect rect, Color color) => _items.Add(new Item(rect, color, "", Style, Centered: false, _current));

    /// <summary>Whether the pointer went down on a control with this rectangle.</summary>
    public bool WasPressed(Rect rect) => Pointer.WasPressed && IsPressOn(rect);

    /// <summary>Whether a press on a control with this rectangle ended, wherever the pointer is by now.</summary>
    public bool WasReleased(Rect rect) => Pointer.WasReleased && IsPressOn(rect);

    /// <summary>Shows a text box that is in no panel, and gives it the keyboard.</summary>
    internal void Edit(Rect rect, TextBox box)
    {
        (box.Position, box.Size) = (rect.Position, rect.Size);
        Field = box;
    }

    internal void Add(DebugPanel panel)
    {
        _panels.Remove(panel);
        int firstOnTop = _panels.FindIndex(static other => other.StaysOnTop);
        _panels.Insert(panel.StaysOnTop || firstOnTop < 0 ? _panels.Count : firstOnTop, panel);
    }

    internal void RunPass()
    {
        ReadPointer();
        _items.Clear();
        Field = null;

        // A panel's buttons may enable and disable other panels.
        _panels.RemoveAll(static panel => !panel.IsRunning);
        _pass.Clear();
        _pass.AddRange(_panels);
        foreach (DebugPanel panel in _pass)
        {
            (_current, Skin, _column) = (panel, new DebugSkin(), Area);
            if (panel is { IsRunning: true, HasStarted: true })
                panel.Describe(this);
        }
    }

    private static Vector2 FlipY(Vector2 pixel) => pixel with { Y = Screen.Height - pixel.Y };

    private bool IsPressOn(Rect rect) => _pressed == _current && rect.Contains(_pressPoint);

    /// <summary>The pointer belongs to the panel that was drawn last under it in the previous frame.</summary>
    private void ReadPointer()
    {
        _pointer = FlipY(Pointer.Position) / Scale;
        _hovered = null;
        foreach (Item item in _items)
        {
            if (item.Owner != null && item.Rect.Contains(_pointer))
                _hovered = item.Owner;
        }

        if (Pointer.WasPressed)
            (_pressed, _pressPoint) = (_hovered, _pointer);
        else if (!Pointer.IsHeld && !Pointer.WasReleased)
            _pressed = null;
    }

    private Rect NextRow(float width, float height)
    {
        var row = new Rect(_column.X, _column.Y, width, height);
        _column = _column with { Y = row.YMax + Gap };
        return row;
    }

    private void Paint(Painter painter)
    {
        Matrix4x4 toPixels = painter.Transform = Matrix4x4.CreateScale(Scale);
        foreach ((Rect rect, Color fill, string text, TextStyle style, bool centered, _) in _items)
        {
            if (fill.A > 0)
                painter.Quad(rect, fill);

            float x = centered ? rect.Center.X - style.Font.Measure(text, style.Size) / 2 : rect.X;
            float y = rect.Center.Y - style.Font.LineHeight(style.Size) / 2 + style.Font.Ascent(style.Size);
            painter.Text(text, new Vector2(x, y), style);
        }

        Field?.Draw(painter, toPixels, 1);
    }

    /// <param name="Owner">Null for what lets the pointer through.</param>
    private readonly record struct Item(
        Rect Rect, Color Fill, string Text, TextStyle Style, bool Centered, DebugPanel? Owner = null);
}
