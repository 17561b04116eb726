using System.Collections;

namespace Platform.Scene;

/// <summary>
/// Something attached to a <see cref="SceneObject"/>: a script, a renderer, a camera. The runtime calls the hooks that
/// a subclass overrides; an exception from a hook is logged and the frame goes on.
/// </summary>
public abstract class Behaviour
{
    private SceneObject? _owner;
    private bool _enabled = true;
    private bool _created;
    private bool _destroyRequested;

    public SceneObject SceneObject =>
        _owner ?? throw new InvalidOperationException($"This {GetType().Name} is not attached to a scene object.");

    public Transform Transform => SceneObject.Transform;

    public bool Enabled
    {
        get => _enabled;
        set
        {
            _enabled = value;
            Refresh();
        }
    }

    /// <summary>Whether it is enabled on an object that is active in the hierarchy.</summary>
    public bool IsRunning { get; private set; }

    public bool IsDestroyed { get; private set; }

    internal bool HasStarted { get; private set; }

    /// <summary>The hook lists that hold this behaviour now.</summary>
    internal Hook Listed { get; set; }

    /// <summary>Counts the calls of <see cref="StopAllRoutines"/>; a routine lives only within one count.</summary>
    internal int RoutineGeneration { get; private set; }

    /// <summary>
    /// Runs a routine at once up to its first wait (see <see cref="Wait"/>). It ends early when this behaviour is
    /// destroyed or its object is deactivated; on such a host it does not start.
    /// </summary>
    public Routine StartRoutine(IEnumerator steps) => Runtime.Current.Routines.Start(this, steps);

    public void StopAllRoutines() => RoutineGeneration++;

    /// <summary>Removes this behaviour from its object at the end of the frame.</summary>
    public void Destroy()
    {
        if (_destroyRequested || IsDestroyed)
            return;

        _destroyRequested = true;
        SceneObject.Graph.DestroyLater(this);
    }

    /// <summary>
    /// Once, as soon as its object is active: inside the call that adds it, or that activates the object.
    /// </summary>
    protected virtual void OnCreate() { }

    protected virtual void OnEnable() { }

    /// <summary>Once, before the first update.</summary>
    protected virtual void OnStart() { }

    protected virtual void OnUpdate() { }

    protected virtual void OnLateUpdate() { }

    protected virtual void OnDisable() { }

    /// <summary>Once, and only if <see cref="OnCreate"/> has run.</summary>
    protected virtual void OnDestroy() { }

    protected virtual void OnPause(bool paused) { }

    protected virtual void OnQuit() { }

    internal void AttachTo(SceneObject owner)
    {
        if (_owner != null)
            throw new InvalidOperationException($"This {GetType().Name} is already attached to \"{_owner.Name}\".");
        _owner = owner;
    }

    /// <summary>Runs the hooks that bring this behaviour in line with its own and its object's switches.</summary>
    internal void Refresh()
    {
        if (_owner == null || IsDestroyed)
            return;

        if (!_owner.ActiveInHierarchy)
        {
            StopAllRoutines();
        }
        else if (!_created)
        {
            _created = true;
            Call(Hook.Create);
        }

        bool shouldRun = _enabled && _owner.ActiveInHierarchy && !IsDestroyed;
        if (shouldRun == IsRunning)
            return;

        IsRunning = shouldRun;
        if (shouldRun)
            _owner.Graph.Schedule(this);
        Call(shouldRun ? Hook.Enable : Hook.Disable);
    }

    internal void DestroyNow()
    {
        if (IsDestroyed)
            return;

        Enabled = false;
        if (_created)
            Call(Hook.Destroy);
        IsDestroyed = true;
        StopAllRoutines();
        SceneObject.Detach(this);
    }

    internal void Call(Hook hook)
    {
        if (!_created)
            return;

        try
        {
            Dispatch(hook);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }

    private void Dispatch(Hook hook)
    {
        switch (hook)
        {
            case Hook.Create: OnCreate(); break;
            case Hook.Enable: OnEnable(); break;
            case Hook.Update: OnUpdate(); break;
            case Hook.LateUpdate: OnLateUpdate(); break;
            case Hook.Disable: OnDisable(); break;
            case Hook.Destroy: OnDestroy(); break;
            case Hook.Pause: OnPause(true); break;
            case Hook.Resume: OnPause(false); break;
            case Hook.Quit: OnQuit(); break;
            case Hook.Start:
                HasStarted = true;
                OnStart();
                break;
        }
    }
}
