using Platform.Scene;

namespace Platform.Graphics;

/// <summary>
/// A behaviour that the cameras draw while it runs. A subclass that overrides OnEnable must call the base.
/// </summary>
public abstract class Renderer : Behaviour
{
    /// <summary>A higher order draws later, so on top.</summary>
    public int SortingOrder { get; set; }

    internal virtual int RenderQueue => Material.DefaultRenderQueue;

    /// <summary>Rises with each enabling; settles the order of renderers that are otherwise equal.</summary>
    internal long Sequence { get; set; }

    internal bool IsListed { get; set; }

    internal void DrawGuarded(Painter painter)
    {
        try
        {
            Draw(painter);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }

    /// <summary>The painter starts in this object's local space, with alpha blending.</summary>
    protected abstract void Draw(Painter painter);

    protected override void OnEnable() => Rendering.Current.Add(this);
}
