using System.Reflection;

namespace Platform.Scene;

/// <summary>The running behaviours that override one per-frame hook, in the order in which they were enabled.</summary>
internal sealed class HookList(Hook hook, string methodName)
{
    private readonly List<Behaviour> _behaviours = [];
    private readonly Dictionary<Type, bool> _overriddenBy = [];

    public void Add(Behaviour behaviour)
    {
        if ((behaviour.Listed & hook) != 0 || !IsOverriddenBy(behaviour.GetType()))
            return;

        behaviour.Listed |= hook;
        _behaviours.Add(behaviour);
    }

    /// <summary>Calls the hook, dropping on the way the behaviours that no longer run.</summary>
    public void Run()
    {
        int kept = 0;
        for (int i = 0; i < _behaviours.Count; i++)
        {
            Behaviour behaviour = _behaviours[i];
            if (!behaviour.IsRunning)
            {
                behaviour.Listed &= ~hook;
                continue;
            }

            _behaviours[kept++] = behaviour;
            if (behaviour.HasStarted)
                behaviour.Call(hook);
        }

        _behaviours.RemoveRange(kept, _behaviours.Count - kept);
    }

    private bool IsOverriddenBy(Type type)
    {
        if (!_overriddenBy.TryGetValue(type, out bool overridden))
        {
            MethodInfo? method = type.GetMethod(methodName, BindingFlags.Instance | BindingFlags.NonPublic, []);
            _overriddenBy[type] = overridden = method?.DeclaringType != typeof(Behaviour);
        }

        return overridden;
    }
}
