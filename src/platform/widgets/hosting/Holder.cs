namespace Platform.Widgets;

/// <summary>A place that a component leaves for something that code supplies: an effect, a model, a texture.</summary>
public sealed class Holder : Panel
{
    /// <summary>Fills the holder. Replacing it disposes the previous content.</summary>
    public Widget? Content
    {
        get => ChildCount > 0 ? ChildAt(0) : null;
        set
        {
            if (value == Content)
                return;

            DisposeChildren();
            if (value == null)
                return;

            value.Size = Size;
            value.AnchorX = value.AnchorY = Anchor.Stretch;
            Add(value);
            (value as SceneEmbed)?.FollowWidget();
        }
    }
}
