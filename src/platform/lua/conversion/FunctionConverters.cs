/*
 * Carries functions across the border between C# and Lua. A LuaCallback goes one way, into Lua,
 * wrapped by the prelude's Raising. Other delegates go both ways: a Lua function becomes a
 * compiled wrapper that DelegateCache remembers, and a C# delegate becomes a Lua function that
 * calls the delegate's Invoke as a bound member.
 */
using System.Linq.Expressions;
using System.Reflection;

namespace Platform.Lua;

/// <summary>A C# function that works on the stack itself. It lives as long as the state.</summary>
internal sealed class CallbackConverter : ClassConverter<LuaCallback>
{
    /// <summary>
    /// Nil still passes, because the base class accepts it before asking here.
    /// </summary>
    protected override bool AcceptsValue(LuaStack stack, int position) => false;

    protected override LuaCallback? ReadValue(LuaStack stack, int position) => null;

    protected override void PushValue(LuaStack stack, LuaCallback value)
    {
        // The function must lie below its argument. The call takes both off and leaves one value,
        // with no message handler.
        stack.PushReference(stack.State.Prelude.Raising.Id);
        stack.State.PushCallback(stack, value);
        LuaApi.ProtectedCall(stack.Handle, 1, 1, 0);
    }
}

/// <summary>
/// A delegate is a Lua function, either way. A delegate made from a function does nothing once its state has closed.
/// </summary>
internal sealed class DelegateConverter<T> : ClassConverter<T>
    where T : Delegate
{
    private static readonly MethodInfo Signature = typeof(T).GetMethod(nameof(Action.Invoke))
        ?? throw new LuaException($"{typeof(T).Name} has no signature");

    /// <summary>
    /// Compiled once for each delegate type; the Lua function is an argument, so the same code
    /// serves them all.
    /// </summary>
    private static readonly Lazy<Func<LuaFunction, T>> Wrap = new(CompileWrapper);

    protected override bool AcceptsValue(LuaStack stack, int position) => stack.TypeAt(position) == LuaType.Function;

    protected override T ReadValue(LuaStack stack, int position) =>
        stack.State.Delegates.GetOrWrap(stack, position, Wrap.Value);

    protected override void PushValue(LuaStack stack, T value)
    {
        // A delegate that was made from a Lua function goes back as that function, not as a
        // wrapper around a wrapper.
        if (stack.State.Delegates.FunctionOf(value) is { } original)
        {
            stack.PushReference(original.Id);
            return;
        }

        // BindFirst gets the invoker and the delegate object, in that order. The invoker is shared
        // by the delegates of one type, so the object has to be bound in as its first argument.
        stack.PushReference(stack.State.Prelude.BindFirst.Id);
        stack.PushReference(stack.State.Delegates.InvokerOf(stack, Signature).Id);
        stack.State.Objects.Push(stack, value);
        LuaApi.ProtectedCall(stack.Handle, 2, 1, 0);
    }

    /// <summary>
    /// Builds a function that takes a LuaFunction and returns a delegate closed over it. For
    /// Func&lt;int, bool&gt; that delegate pushes the int, invokes, and reads result 0 as a bool.
    /// </summary>
    private static Func<LuaFunction, T> CompileWrapper()
    {
        ParameterExpression function = Expression.Parameter(typeof(LuaFunction));
        ParameterExpression[] parameters =
            [.. Signature.GetParameters().Select(p => Expression.Parameter(p.ParameterType))];
        ParameterExpression call = Expression.Variable(typeof(LuaCall));
        Type result = Signature.ReturnType;

        Expression[] steps =
        [
            .. parameters.Select(parameter => Expression.Call(call, nameof(LuaCall.Push), [parameter.Type], parameter)),
            Expression.Call(call, nameof(LuaCall.Invoke), null),
            result == typeof(void)
                ? Expression.Empty()
                : Expression.Call(call, nameof(LuaCall.Result), [result], Expression.Constant(0)),
        ];
        // The result is read inside the try, before Dispose ends the call. Once the function is no
        // longer alive, the delegate touches no Lua and returns the default, such as false for a
        // bool.
        Expression body = Expression.Condition(
            Expression.Property(function, nameof(LuaFunction.IsAlive)),
            Expression.Block(
                [call],
                Expression.Assign(call, Expression.Call(function, nameof(LuaFunction.Begin), null)),
                Expression.TryFinally(Expression.Block(steps), Expression.Call(call, nameof(LuaCall.Dispose), null))),
            Expression.Default(result));
        return Expression.Lambda<Func<LuaFunction, T>>(Expression.Lambda<T>(body, parameters), function).Compile();
    }
}
