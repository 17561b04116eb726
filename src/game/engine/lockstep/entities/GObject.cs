namespace Engine;

/// <summary>A light object, outside the scene, made of an enable flag and components.</summary>
public abstract class GObject : IClear, IDisposable
{
    private ComponentCollection<GObject> ctrls = null!;
    private bool enable;

    protected GObject() => Initial();

    /// <summary>On a change the components follow first, then the object's own hook runs.</summary>
    public bool Enable
    {
        get => enable;
        set
        {
            if (enable == value)
                return;

            enable = value;
            if (value)
            {
                ctrls.Enable();
                OnEnable();
            }
            else
            {
                ctrls.Disable();
                OnDisable();
            }
        }
    }

    public bool isDispose { get; private set; }

    /// <summary>
    /// The component of exactly that type, which is created, initialised and enabled if there is none.
    /// </summary>
    public T AddComponent<T>() where T : BaseComponent<GObject>, new() => ctrls.AddCtr<T>();

    /// <inheritdoc cref="ComponentCollection{T}.GetCtrl"/>
    public T? GetComponent<T>() where T : BaseComponent<GObject> => ctrls.GetCtrl<T>();

    public void RemoveComponent<T>() where T : BaseComponent<GObject> => ctrls.RemoveCtrl<T>();

    public virtual void Start()
    {
        if (enable)
            ctrls.Start();
    }

    /// <summary>Once per logic frame.</summary>
    public virtual void Tick()
    {
        if (enable)
            ctrls.Tick();
    }

    /// <inheritdoc cref="IUpdateRender.Update"/>
    public virtual void Update(float delta)
    {
        if (enable)
            ctrls.Update(delta);
    }

    public virtual void Clear() => ctrls.Clear();

    public virtual void Dispose()
    {
        if (isDispose)
            return;

        isDispose = true;
        if (enable)
        {
            enable = false;
            OnDisable();
        }

        ctrls.Dispose();
    }

    /// <summary>The place to add components. It runs before the body of any derived constructor.</summary>
    protected virtual void OnInitial() { }

    protected virtual void OnEnable() { }

    protected virtual void OnDisable() { }

    private void Initial()
    {
        isDispose = false;
        ctrls = new ComponentCollection<GObject>(this);
        OnInitial();

        // The flag starts false, so this always switches the object on and runs its hook.
        Enable = true;
    }
}
