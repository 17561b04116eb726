using System.Numerics;
using Util;

namespace Engine;

/// <summary>
/// An object of the framework with a name, a transform, components and a fixed order of life-cycle hooks.
/// </summary>
public class Actor
{
    public TickFunction TickFunction;

    protected FName name;
    protected Vector3 position;
    protected Quaternion rotation = Quaternion.Identity;
    protected Vector3 scale = Vector3.One;
    protected bool recycled;
    protected bool bInitialized;
    protected bool bBeginPlay;
    protected bool bEnable;

    private List<Component>? components;
    private List<IUpdate>? updComponents;
    private List<ILateUpdate>? lateUpdComponents;
    private List<IEnable>? enableComponents;

    public string Name
    {
        get => name.ToString();
        set => name = value;
    }

    public Vector3 Position => position;

    public Quaternion Rotation => rotation;

    public Vector3 Scale => scale;

    public bool Recycled => recycled;

    public bool Enabled => bEnable;

    /// <summary>
    /// Spawns the actor. One that is spawned again after <see cref="Destroyed"/> is not initialised again.
    /// </summary>
    public void PostActorCreated(Vector3 pos, Quaternion quat, object?[]? args)
    {
        position = pos;
        rotation = quat;
        if (!bInitialized)
        {
            Initialize();
            bInitialized = true;
        }

        Setup(args);
        BeginPlay();
    }

    public void SetTick(byte tickType) => TickFunction.TickType = tickType;

    public void AddComponent(Component? comp)
    {
        if (comp == null)
            return;

        (components ??= []).Add(comp);
        if (comp is IUpdate update)
            (updComponents ??= []).Add(update);
        if (comp is ILateUpdate lateUpdate)
            (lateUpdComponents ??= []).Add(lateUpdate);
        if (comp is IEnable enable)
            (enableComponents ??= []).Add(enable);
    }

    public void RemoveComponent(Component? comp)
    {
        if (comp == null)
            return;

        components?.Remove(comp);
        if (comp is IUpdate update)
            updComponents?.Remove(update);
        if (comp is ILateUpdate lateUpdate)
            lateUpdComponents?.Remove(lateUpdate);
        if (comp is IEnable enable)
            enableComponents?.Remove(enable);
    }

    public virtual void Initialize()
    {
    }

    public virtual void Setup(object?[]? args)
    {
    }

    public virtual void BeginPlay()
    {
        recycled = false;
        bBeginPlay = true;
    }

    public virtual void Destroyed()
    {
        bBeginPlay = false;
        recycled = true;
        SetEnable(false);
    }

    public virtual void Dispose()
    {
        // Each component takes itself off the list.
        while (components is [var first, ..])
            first.Dispose();

        components = null;
        updComponents = null;
        lateUpdComponents = null;
        enableComponents = null;
    }

    public virtual void CalcCamera(float deltaSeconds, out ViewInfo outView) =>
        GetActorEyesViewPoint(out outView.location, out outView.rotation);

    public virtual void GetActorEyesViewPoint(out Vector3 pos, out Quaternion rot)
    {
        pos = position;
        rot = rotation;
    }

    public virtual void SetTransform(Vector3 pos, Quaternion rot) => (position, rotation) = (pos, rot);

    public virtual void SetLocation(Vector3 pos) => position = pos;

    public virtual void SetRotation(Quaternion rot) => rotation = rot;

    public virtual void SetPositionAndRotation(Vector3 pos, Quaternion rot) => (position, rotation) = (pos, rot);

    public virtual void SetScale(Vector3 s) => scale = s;

    public virtual void Tick(float deltaSeconds) =>
        Walk(updComponents, deltaSeconds, static (component, seconds) => component.Update(seconds));

    public virtual void TickSlow(float deltaSeconds)
    {
    }

    public virtual void LateTick(float deltaSeconds) =>
        Walk(lateUpdComponents, deltaSeconds, static (component, seconds) => component.LateUpdate(seconds));

    public virtual void SetEnable(bool bEnable)
    {
        this.bEnable = bEnable;
        Walk(enableComponents, bEnable, static (component, enable) => component.SetEnable(enable));
    }

    public virtual void TakeDamage(int damage, uint skillID, PlayerController? damageCauser)
    {
    }

    public virtual void TakeDamageEffect(uint skillID, PlayerController? damageCauser)
    {
    }

    public virtual bool ShouldDestroyWhenPaused() => true;

    public virtual void ResetWhenPaused()
    {
    }

    /// <summary>A component that is attached during the walk is first called by the next one.</summary>
    private static void Walk<TComponent, TArg>(List<TComponent>? list, TArg arg, Action<TComponent, TArg> call)
    {
        if (list == null)
            return;

        for (int i = 0, count = list.Count; i < count && i < list.Count; i++)
            call(list[i], arg);
    }
}
