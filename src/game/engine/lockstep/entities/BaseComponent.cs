namespace Engine;

/// <summary>One part of the behaviour of the object that holds it, its context.</summary>
public abstract class BaseComponent<T> where T : class
{
    private T context = null!;
    private bool enable;

    /// <summary>Set before <see cref="Initial"/> runs.</summary>
    public T Context => context;

    public bool Enable
    {
        get => enable;
        set
        {
            if (enable == value)
                return;

            enable = value;
            if (value)
                OnEnable();
            else
                OnDisable();
        }
    }

    public void SetContext(T context) => this.context = context;

    public virtual void Initial() { }

    public virtual void Start() { }

    /// <summary>Once per logic frame.</summary>
    public virtual void Tick() { }

    public virtual void Dispose() { }

    protected virtual void OnEnable() { }

    protected virtual void OnDisable() { }
}
