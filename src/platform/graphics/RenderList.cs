/*
 * Collects renderers with the depth they had when added, then sorts, draws and forgets them in one
 * step, which leaves the list ready for reuse. Entries come singly through Add or as a whole
 * subtree through AddBranch.
 */
using System.Numerics;
using Platform.Scene;

namespace Platform.Graphics;

/// <summary>Renderers to be drawn by sorting order, then by queue, then from far to near, then by age.</summary>
internal sealed class RenderList
{
    private readonly List<(Renderer Renderer, float Depth)> _entries = [];

    public void Add(Renderer renderer) => _entries.Add((renderer, renderer.Transform.Position.Z));

    public void AddBranch(SceneObject root)
    {
        // An inactive object ends the walk here, so its descendants are not visited.
        if (!root.ActiveInHierarchy)
            return;

        for (int i = 0; i < root.Behaviours.Count; i++)
        {
            if (root.Behaviours[i] is Renderer { IsRunning: true } renderer)
                Add(renderer);
        }
        for (int i = 0; i < root.Transform.Children.Count; i++)
            AddBranch(root.Transform.Children[i].SceneObject);
    }

    public void DrawAndClear(Painter painter, in Matrix4x4 world)
    {
        // Depth is swapped between the two sides to sort it downwards: Z 10 is drawn before Z 2.
        // Sequence settles ties, because List.Sort is not stable.
        _entries.Sort(static (a, b) =>
            (a.Renderer.SortingOrder, a.Renderer.RenderQueue, b.Depth, a.Renderer.Sequence).CompareTo(
                (b.Renderer.SortingOrder, b.Renderer.RenderQueue, a.Depth, b.Renderer.Sequence)));

        foreach ((Renderer renderer, _) in _entries)
        {
            // Set anew for each renderer, so that changes made by the previous one do not carry
            // over.
            painter.World = world;
            painter.Transform = renderer.Transform.LocalToWorld * world;
            painter.Blend = BlendMode.Alpha;
            renderer.DrawGuarded(painter);
        }
        _entries.Clear();
    }
}
