namespace Engine;

/// <summary>A component that knows the class of its entity.</summary>
public abstract class EntityComponent<T> : BaseComponent<GObject> where T : BaseEntity
{
    /// <summary>Null only if the component was added to an object of another class, which no entity does.</summary>
    public T Owner => (Context as T)!;
}
