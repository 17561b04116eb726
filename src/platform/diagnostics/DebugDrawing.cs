using Platform.Graphics;

namespace Platform.Diagnostics;

/// <summary>Marks things in the world for developers, while <see cref="Runtime.ShowsDebugDrawings"/> is on.</summary>
public abstract class DebugDrawing : Renderer
{
    private readonly Sketch _sketch = new();

    /// <summary>Adds this frame's marks.</summary>
    public abstract void Describe(Sketch sketch);

    protected sealed override void Draw(Painter painter)
    {
        if (!Runtime.Current.ShowsDebugDrawings)
            return;

        _sketch.Clear();
        Describe(_sketch);
        painter.Transform = painter.World;
        _sketch.Paint(painter);
    }
}
