/*
 * Builds an object's components and passes its calls on to them in list order. Those that
 * implement IUpdateRender are held in a second list as well, which adding and removing keep in
 * step with the first. Tick and Update skip disabled components, while Start and Clear ignore the
 * flag.
 */
namespace Engine;

/// <summary>
/// The components of one object, at most one of each exact type, in the order in which they were added.
/// </summary>
public class ComponentCollection<T>(T context) : IClear, IDisposable where T : class
{
    private readonly List<BaseComponent<T>> ctrls = [];
    private readonly List<(BaseComponent<T> Component, IUpdateRender Render)> updateCtrls = [];

    public TCtrl AddCtr<TCtrl>() where TCtrl : BaseComponent<T>, new()
    {
        if (GetCtrl<TCtrl>() is { } existing)
            return existing;

        var ctrl = new TCtrl();
        // Initial may read the context, so that is set first. Listing comes after Initial and
        // OnEnable, so a component that either of them adds stands earlier in the order.
        ctrl.SetContext(context);
        ctrl.Initial();
        ctrl.Enable = true;
        ctrls.Add(ctrl);
        if (ctrl is IUpdateRender render)
            updateCtrls.Add((ctrl, render));
        return ctrl;
    }

    /// <summary>The component of exactly that type; one of a derived class does not count.</summary>
    public TCtrl? GetCtrl<TCtrl>() where TCtrl : BaseComponent<T>
    {
        foreach (BaseComponent<T> ctrl in ctrls)
        {
            if (ctrl.GetType() == typeof(TCtrl))
                return (TCtrl)ctrl;
        }

        return null;
    }

    public void RemoveCtrl<TCtrl>() where TCtrl : BaseComponent<T>
    {
        if (GetCtrl<TCtrl>() is not { } ctrl)
            return;

        // OnDisable thus runs before Dispose, if the component was enabled.
        ctrl.Enable = false;
        ctrl.Dispose();
        ctrls.Remove(ctrl);
        updateCtrls.RemoveAll(entry => entry.Component == ctrl);
    }

    public void Enable() => SetEnable(true);

    public void Disable() => SetEnable(false);

    public void Start()
    {
        for (int i = 0; i < ctrls.Count; i++)
            ctrls[i].Start();
    }

    public virtual void Tick()
    {
        // Count is read anew at each step, so a component added during the pass ticks in the same
        // pass.
        for (int i = 0; i < ctrls.Count; i++)
        {
            if (ctrls[i].Enable)
                ctrls[i].Tick();
        }
    }

    public void Update(float delta)
    {
        for (int i = 0; i < updateCtrls.Count; i++)
        {
            (BaseComponent<T> component, IUpdateRender render) = updateCtrls[i];
            if (component.Enable)
                render.Update(delta);
        }
    }

    public virtual void Clear()
    {
        for (int i = 0; i < ctrls.Count; i++)
            (ctrls[i] as IClear)?.Clear();
    }

    public virtual void Dispose()
    {
        for (int i = 0; i < ctrls.Count; i++)
        {
            ctrls[i].Enable = false;
            ctrls[i].Dispose();
        }

        ctrls.Clear();
        updateCtrls.Clear();
    }

    private void SetEnable(bool enable)
    {
        // The setter ignores an unchanged value, so hooks run only where the flag flips. Enabling
        // also switches on components that were disabled singly.
        for (int i = 0; i < ctrls.Count; i++)
            ctrls[i].Enable = enable;
    }
}
