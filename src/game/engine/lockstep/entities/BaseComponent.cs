namespace Engine;

/// <summary>One part of the behaviour of the object that holds it, its context.</summary>
public abstract class BaseComponent<T> where T : class
{
    /// <summary>Set before <see cref="Initial"/> runs.</summary>
    public T Context { get; private set; } = null!;

    public bool Enable
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            if (value)
                OnEnable();
            else
                OnDisable();
        }
    }

    public void SetContext(T context) => Context = context;

    public virtual void Initial() { }

    public virtual void Start() { }

    /// <summary>Once per logic frame.</summary>
    public virtual void Tick() { }

    public virtual void Dispose() { }

    protected virtual void OnEnable() { }

    protected virtual void OnDisable() { }
}
