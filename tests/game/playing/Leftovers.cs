using System.Runtime.CompilerServices;
using Engine;
using Platform.Graphics;

namespace GameTests.Playing;

/// <summary>Counts what a game holds on to, the meshes and textures that it has ever drawn among it.</summary>
internal sealed class Leftovers(TestGame game)
{
    private readonly ConditionalWeakTable<GraphicsResource, object?> _drawn = [];

    /// <summary>Call it for the frames whose drawing counts.</summary>
    public void Watch()
    {
        foreach (RecordedDraw draw in ((RecordingDevice)game.Runtime.Rendering.Device).Draws)
        {
            GraphicsResource?[] used = [draw.Mesh, draw.Texture, draw.Sheets, draw.Data];
            foreach (GraphicsResource? resource in used)
            {
                if (resource != null)
                    _drawn.TryAdd(resource, null);
            }
        }
    }

    public (int Objects, int Routines, int Listeners, int Resources) Count()
    {
        game.Step(5, 1f);
        return (game.Runtime.Scene.Objects.Count(), game.Runtime.RoutineCount, EventDispatcher.Global.ListenerCount,
            _drawn.Count(entry => !entry.Key.IsDisposed));
    }
}
