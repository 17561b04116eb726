using Platform.Scene;

namespace Platform.Lua;

/// <summary>Passes each frame on to the listeners that scripts have given to the global "Looper".</summary>
public sealed class LuaLooper(LuaState state) : Behaviour
{
    protected override void OnUpdate()
    {
        state.ReleaseAbandoned();
        Forward(state.Prelude.Update);
    }

    protected override void OnLateUpdate() => Forward(state.Prelude.LateUpdate);

    private static void Forward(LuaFunction phase)
    {
        if (!phase.IsAlive)
            return;

        using LuaCall call = phase.Begin();
        call.Push(Time.Delta);
        call.Push(Time.UnscaledDelta);
        call.Invoke();
    }
}
