using System.Reflection;
using System.Runtime.CompilerServices;

namespace Platform.Lua;

/// <summary>
/// Gives the same delegate for the same Lua function, so that Lua can remove a handler that it added.
/// </summary>
internal sealed class DelegateCache
{
    private const int FewestToPrune = 256;

    private readonly Dictionary<(nint Function, Type Type), WeakReference<Delegate>> _delegates = [];
    private readonly ConditionalWeakTable<Delegate, LuaFunction> _functions = [];
    private readonly Dictionary<MethodInfo, LuaFunction> _invokers = [];
    private int _pruneAt = FewestToPrune;

    public T GetOrWrap<T>(LuaStack stack, int position, Func<LuaFunction, T> wrap)
        where T : Delegate
    {
        // A live delegate keeps its function alive, so the address cannot have passed to another.
        (nint, Type) key = (LuaApi.ToPointer(stack.Handle, position), typeof(T));
        if (_delegates.TryGetValue(key, out WeakReference<Delegate>? known) && known.TryGetTarget(out Delegate? alive))
            return (T)alive;

        var function = new LuaFunction(stack, position);
        T wrapper = wrap(function);
        _delegates[key] = new WeakReference<Delegate>(wrapper);
        _functions.Add(wrapper, function);
        return wrapper;
    }

    public LuaFunction? FunctionOf(Delegate wrapper) =>
        _functions.TryGetValue(wrapper, out LuaFunction? found) ? found : null;

    /// <summary>The Lua function that takes a delegate of one type and its arguments, and calls it.</summary>
    public LuaFunction InvokerOf(LuaStack stack, MethodInfo invoke)
    {
        if (!_invokers.TryGetValue(invoke, out LuaFunction? invoker))
        {
            stack.Push(BoundMember.Find(invoke.DeclaringType ?? typeof(Delegate), invoke.Name, isStatic: false)?.First);
            _invokers[invoke] = invoker = new LuaFunction(stack, -1);
            stack.Pop();
        }

        return invoker;
    }

    public void Prune()
    {
        if (_delegates.Count < _pruneAt)
            return;
        foreach (((nint, Type) key, WeakReference<Delegate> wrapper) in _delegates)
        {
            if (!wrapper.TryGetTarget(out _))
                _delegates.Remove(key);
        }

        _pruneAt = FewestToPrune + _delegates.Count * 2;
    }
}
