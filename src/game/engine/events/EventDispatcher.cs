using Platform;

namespace Engine;

/// <summary>
/// The event bus, for the main thread only. The listeners of an id run in the order of their registration and must all
/// have the same callback type; one that throws ends the dispatch.
/// </summary>
public sealed class EventDispatcher
{
    private static readonly EventDispatcher _global = new();

    private readonly Dictionary<int, Delegate?> listeners = [];

    public static EventDispatcher Global => _global;

    /// <summary>The registrations on all ids. It grows when an owner forgets to take its listeners back.</summary>
    public int ListenerCount => listeners.Values.Sum(chain => chain?.GetInvocationList().Length ?? 0);

    public void Regist(int id, Act? listener) => AddDelegate(id, listener);

    public void Regist<T>(int id, Act<T>? listener) => AddDelegate(id, listener);

    public void Regist<T1, T2>(int id, Act<T1, T2>? listener) => AddDelegate(id, listener);

    public void Regist<T1, T2, T3>(int id, Act<T1, T2, T3>? listener) => AddDelegate(id, listener);

    public void UnRegist(int id, Act? listener) => RemoveDelegate(id, listener);

    public void UnRegist<T>(int id, Act<T>? listener) => RemoveDelegate(id, listener);

    public void UnRegist<T1, T2>(int id, Act<T1, T2>? listener) => RemoveDelegate(id, listener);

    public void UnRegist<T1, T2, T3>(int id, Act<T1, T2, T3>? listener) => RemoveDelegate(id, listener);

    /// <exception cref="ArgumentException">The id already has listeners of another callback type.</exception>
    public void AddDelegate(int id, Delegate? callback)
    {
        if (callback != null)
            listeners[id] = Delegate.Combine(ChainOf(id), callback);
    }

    /// <summary>Removes the latest registration with the same target object and method.</summary>
    public void RemoveDelegate(int id, Delegate? callback)
    {
        if (ChainOf(id) is { } chain && chain.GetType() == callback?.GetType())
            listeners[id] = Delegate.Remove(chain, callback);
    }

    public void ClearEventListener() => listeners.Clear();

    /// <summary>Calls the listeners. A failure is logged and does not reach the caller.</summary>
    public void DispatchEvent(int id)
    {
        try
        {
            ((Act?)ChainOf(id))?.Invoke();
        }
        catch (Exception exception)
        {
            WarnOfFailure(id, exception);
        }
    }

    /// <summary>Calls the listeners. Unlike the other forms, this one lets a failure reach the caller.</summary>
    public void DispatchEvent<T>(int id, T arg) => ((Act<T>?)ChainOf(id))?.Invoke(arg);

    /// <inheritdoc cref="DispatchEvent(int)"/>
    public void DispatchEvent<T1, T2>(int id, T1 a1, T2 a2)
    {
        try
        {
            ((Act<T1, T2>?)ChainOf(id))?.Invoke(a1, a2);
        }
        catch (Exception exception)
        {
            WarnOfFailure(id, exception);
        }
    }

    /// <inheritdoc cref="DispatchEvent(int)"/>
    public void DispatchEvent<T1, T2, T3>(int id, T1 a1, T2 a2, T3 a3)
    {
        try
        {
            ((Act<T1, T2, T3>?)ChainOf(id))?.Invoke(a1, a2, a3);
        }
        catch (Exception exception)
        {
            WarnOfFailure(id, exception);
        }
    }

    private Delegate? ChainOf(int id) => listeners.GetValueOrDefault(id);

    private static void WarnOfFailure(int id, Exception exception) =>
        Log.Warning($"A listener of event {id} failed: {exception}");
}
