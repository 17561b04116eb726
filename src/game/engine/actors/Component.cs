namespace Engine;

/// <summary>A part of one <see cref="Actor"/>, attached from its construction to its disposal.</summary>
public class Component
{
    protected Actor? owner;

    public Component(Actor owner)
    {
        this.owner = owner;
        owner.AddComponent(this);
    }

    public Actor? Owner => owner;

    public void Recycle()
    {
    }

    public void CopyComponent(Component other)
    {
    }

    /// <summary>Overrides must call this, or the owner's own disposal never ends.</summary>
    public virtual void Dispose()
    {
        owner?.RemoveComponent(this);
        owner = null;
    }
}
