using System.Numerics;
using Platform.Graphics;

namespace Platform.Widgets;

/// <summary>
/// A rectangle of the user interface. Lengths are in design units, from the top left of the parent, with y down.
/// </summary>
public abstract class Widget : IDisposable
{
    private Vector2 _size;

    public string Name { get; set; } = "";

    public Panel? Parent { get; internal set; }

    /// <summary>Whatever the widget's owner wants to keep with it.</summary>
    public object? UserData { get; set; }

    public bool IsDisposed { get; private set; }

    public float X { get; set; }

    public float Y { get; set; }

    public Vector2 Position
    {
        get => new(X, Y);
        set => (X, Y) = (value.X, value.Y);
    }

    public float Width
    {
        get => _size.X;
        set => SetSize(value, Height);
    }

    public float Height
    {
        get => _size.Y;
        set => SetSize(Width, value);
    }

    public Vector2 Size
    {
        get => _size;
        set => SetSize(value.X, value.Y);
    }

    /// <summary>Added to the position, so that an animation need not know where the layout put the widget.</summary>
    public float OffsetX { get; set; }

    public float OffsetY { get; set; }

    public float ScaleX { get; set; } = 1;

    public float ScaleY { get; set; } = 1;

    /// <summary>Both scales at once.</summary>
    public float Scale
    {
        get => ScaleX;
        set => ScaleX = ScaleY = value;
    }

    /// <summary>In degrees, clockwise.</summary>
    public float Rotation { get; set; }

    /// <summary>The point that scaling and rotation leave in place, as fractions of the size.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    public Anchor AnchorX { get; set; }

    public Anchor AnchorY { get; set; }

    public float Alpha { get; set; } = 1;

    public bool Visible { get; set; } = true;

    /// <summary>
    /// A disabled widget, with all that it holds, is drawn in grey and swallows the pointer unanswered.
    /// </summary>
    public bool Enabled { get; set; } = true;

    /// <summary>Whether it stops the pointer although it has no handler, as the shade behind a dialog does.</summary>
    public bool Solid { get; set; }

    /// <summary>Runs when the pointer is pressed and then released on the widget.</summary>
    public Action? OnClick { get; set; }

    public Action? OnPress { get; set; }

    /// <summary>Runs when a press on the widget ends, wherever the pointer is by then.</summary>
    public Action? OnRelease { get; set; }

    /// <summary>Whether it and all its ancestors are visible and enabled.</summary>
    public bool IsUsable => !IsDisposed && Visible && Enabled && (Parent?.IsUsable ?? true);

    private protected virtual bool TakesPointer => Solid || OnClick != null || OnPress != null || OnRelease != null;

    internal Matrix3x2 LocalToParent
    {
        get
        {
            Vector2 pivot = Pivot * _size;
            Matrix3x2 matrix = Matrix3x2.CreateScale(ScaleX, ScaleY, pivot);
            if (Rotation != 0)
                matrix *= Matrix3x2.CreateRotation(Rotation * Maths.DegreesToRadians, pivot);
            matrix.Translation += new Vector2(X + OffsetX, Y + OffsetY);
            return matrix;
        }
    }

    /// <summary>To pixels from the top left of the screen, for a widget under the root.</summary>
    internal Matrix3x2 LocalToScreen => Parent == null ? LocalToParent : LocalToParent * Parent.LocalToScreen;

    private protected Rect Area => new(0, 0, Width, Height);

    public void SetPosition(float x, float y) => (X, Y) = (x, y);

    public void SetSize(float width, float height)
    {
        Vector2 before = _size;
        _size = new Vector2(width, height);
        if (_size != before)
            OnResized(_size - before);
    }

    /// <summary>Covers the whole screen, now and after the window is resized.</summary>
    public void MakeFullScreen()
    {
        Position = Vector2.Zero;
        Size = WidgetRoot.Current.Size;
        AnchorX = AnchorY = Anchor.Stretch;
    }

    /// <summary>The pixel, counted from the top left of the screen, at which a point of this widget is drawn.</summary>
    public Vector2 LocalToScreenPoint(Vector2 local) => Vector2.Transform(local, LocalToScreen);

    /// <param name="pixel">
    /// From the top left of the screen, unlike the screen points of cameras and the pointer.
    /// </param>
    public Vector2 ScreenToLocal(Vector2 pixel) => Undo(LocalToScreen, pixel);

    /// <summary>Where a point of this widget lies in the coordinates of the root.</summary>
    public Vector2 ToRoot(float x, float y) => WidgetRoot.Current.ScreenToLocal(LocalToScreenPoint(new Vector2(x, y)));

    /// <summary>
    /// Puts its top left corner over a world position of an object that a <see cref="SceneEmbed"/> shows.
    /// </summary>
    public void MoveToEmbedded(Vector3 worldPosition)
    {
        Vector2 pixel = Vector3.Transform(worldPosition, SceneEmbed.WorldToScreen).XY();
        Position = Parent?.ScreenToLocal(pixel) ?? pixel;
    }

    public void RemoveFromParent() => Parent?.Remove(this);

    /// <summary>Removes it for good, with all that it holds, and lets go of its handlers.</summary>
    public void Dispose()
    {
        if (IsDisposed)
            return;

        IsDisposed = true;
        RemoveFromParent();
        OnClick = OnPress = OnRelease = null;
        OnDisposed();
    }

    public override string ToString() => $"{GetType().Name} \"{Name}\"";

    internal void Draw(Painter painter, in Matrix4x4 parentTransform, float parentAlpha)
    {
        float alpha = parentAlpha * Maths.Clamp01(Alpha);
        if (!Visible || alpha <= 0 || ScaleX == 0 || ScaleY == 0)
            return;

        bool wasGray = painter.Grayscale;
        painter.Grayscale = wasGray || !Enabled;
        painter.Transform = new Matrix4x4(LocalToParent) * parentTransform;
        Paint(painter, alpha);
        painter.Grayscale = wasGray;
    }

    /// <summary>
    /// The topmost widget, this one or one inside it, that takes the pointer at a point of the parent.
    /// </summary>
    internal Widget? HitTest(Vector2 pointInParent)
    {
        if (!Visible || ScaleX == 0 || ScaleY == 0)
            return null;

        Vector2 point = Undo(LocalToParent, pointInParent);
        return HitTestInside(point) ?? (TakesPointer && Area.Contains(point) ? this : null);
    }

    internal void FollowParentResize(Vector2 growth)
    {
        Position += growth * new Vector2(ShareOfMove(AnchorX), ShareOfMove(AnchorY));
        Size += growth * new Vector2(AnchorX == Anchor.Stretch ? 1 : 0, AnchorY == Anchor.Stretch ? 1 : 0);
    }

    /// <summary>Advances by one frame. Callbacks go into <paramref name="due"/>, as they may change the tree.</summary>
    internal virtual void Tick(float seconds, List<Action> due)
    {
    }

    internal virtual void ShowPointer(bool over, bool pressed)
    {
    }

    /// <summary>Draws in the widget's own coordinates, which the painter has been given.</summary>
    private protected abstract void Paint(Painter painter, float alpha);

    private protected virtual Widget? HitTestInside(Vector2 point) => null;

    private protected virtual void OnResized(Vector2 growth)
    {
    }

    private protected virtual void OnDisposed()
    {
    }

    private protected static Color Faded(Color color, float alpha) => color with { A = color.A * alpha };

    private static Vector2 Undo(Matrix3x2 matrix, Vector2 point) =>
        Matrix3x2.Invert(matrix, out Matrix3x2 inverse) ? Vector2.Transform(point, inverse) : Vector2.Zero;

    private static float ShareOfMove(Anchor anchor) => anchor switch
    {
        Anchor.Center => 0.5f,
        Anchor.End => 1,
        _ => 0,
    };
}
