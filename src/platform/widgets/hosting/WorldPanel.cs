/*
 * Draws a packaged panel as part of a scene object, which creates it, advances it on update and
 * disposes it on destruction.
 */
using System.Numerics;
using Platform.Graphics;

namespace Platform.Widgets;

/// <summary>Shows a component in the scene, with its pivot at the object's origin. It takes no input.</summary>
public sealed class WorldPanel(string package, string component) : Renderer
{
    private const float DesignUnitsPerWorldUnit = 100;

    private readonly List<Action> _due = [];

    public Panel Content { get; } = Packages.Create(package, component);

    protected override void Draw(Painter painter)
    {
        const float Scale = 1 / DesignUnitsPerWorldUnit;
        // The pivot moves to the origin while still in design units; then 100 units shrink to 1
        // and y flips, and the object's own transform comes last.
        Matrix4x4 toWorld = Matrix4x4.CreateTranslation((-Content.Pivot * Content.Size).WithZ()) *
            Matrix4x4.CreateScale(Scale, -Scale, 1) * painter.Transform;
        Content.Draw(painter, toWorld, 1);
    }

    protected override void OnUpdate() => Content.Advance(_due);

    protected override void OnDestroy()
    {
        Content.Dispose();
        base.OnDestroy();
    }
}
