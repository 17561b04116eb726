/*
 * Decides whether the values on a Lua stack fit one member and, if so, calls it through a delegate
 * compiled from expression trees. BoundMember builds the overloads, asks Accepts of each in turn,
 * and then uses Invoke on the one that fits or Explain for the error message. Invoke does not
 * check the arguments again, so Accepts must have passed on the same stack. The tests and the
 * compiled call must agree on positions: the owner, if there is one, is at 1 and the inputs follow
 * it.
 */
using System.Linq.Expressions;
using System.Reflection;

namespace Platform.Lua;

/// <summary>One way to call a member: the arguments that it takes, and a compiled call that converts them.</summary>
internal sealed class Overload
{
    private static readonly MethodInfo OwnerMethod = Helper(nameof(Owner));
    private static readonly MethodInfo ReadMethod = Helper(nameof(Read));
    private static readonly MethodInfo ReadRestMethod = Helper(nameof(ReadRest));
    private static readonly MethodInfo PushMethod = Helper(nameof(Push));

    private readonly Type? _owner;
    private readonly Parameter[] _inputs;
    private readonly Converter[] _converters;
    private readonly Lazy<LuaCallback> _invoke;
    private readonly int _required;
    private readonly int _most;
    private readonly int _withPlaceholders;

    /// <param name="owner">
    /// The type of the first Lua argument, if that is the object called and not a parameter.
    /// </param>
    /// <param name="parameters">The member's parameters.</param>
    /// <param name="call">Builds the call from the owner and the parameters' values.</param>
    public Overload(Type? owner, Parameter[] parameters, Func<Expression?, Expression[], Expression> call)
    {
        _owner = owner;
        _inputs = [.. parameters.Where(parameter => !parameter.IsOut)];
        _converters = [.. _inputs.Select(input => Converter.For(input.ValueType))];
        _required = _inputs.Count(input => !input.IsOptional && !input.IsRest);
        _most = _inputs is [.., { IsRest: true }] ? int.MaxValue : _inputs.Length;
        // Counts the out parameters too. For F(int a, out int b) there is one input and this is 2,
        // so F(5) and F(5, nil) are both taken.
        _withPlaceholders = parameters.Length;
        // Compiling waits for the first call, so an overload that is not chosen costs no generated
        // code.
        _invoke = new Lazy<LuaCallback>(() => Compile(parameters, call));
    }

    /// <summary>Among overloads that take a call, the least loose is used.</summary>
    public int Looseness => _converters.Sum(converter => converter.Looseness) + _inputs.Length - _required;

    /// <summary>
    /// How many stack positions come before the first parameter.
    /// </summary>
    private int Skipped => _owner is null ? 0 : 1;

    public static Overload Of(MethodBase method) =>
        Of(method, method.IsStatic || method.IsConstructor ? null : method.DeclaringType);

    /// <summary>
    /// A static method may be given an owner, as accessors are. It then takes up position 1 but is
    /// left out of the call itself.
    /// </summary>
    public static Overload Of(MethodBase method, Type? owner) =>
        new(owner, [.. method.GetParameters().Select(Parameter.Of)], (target, values) => method is MethodInfo function
            ? Expression.Call(function.IsStatic ? null : target, function, values)
            : Expression.New((ConstructorInfo)method, values));

    /// <summary>
    /// The order matters: the count is checked before the types, so FirstMismatch does not have to
    /// notice missing arguments.
    /// </summary>
    public bool Accepts(LuaStack stack, int count) =>
        HasOwner(stack) && TakesCount(count - Skipped) && FirstMismatch(stack, count - Skipped) < 0;

    public int Invoke(LuaStack stack) => _invoke.Value(stack);

    /// <summary>Says why a call was not accepted.</summary>
    public string Explain(LuaStack stack, int count)
    {
        int given = count - Skipped;
        if (_owner is not null && !HasOwner(stack))
            return $"bad object ({stack.Mismatch(_owner, 1)}); call methods with ':'";
        if (!TakesCount(given))
        {
            string bound = given < _required ? $"at least {_required}" : $"at most {_most}";
            return $"{bound} arguments expected, got {given}";
        }

        // The index is zero-based and leaves out the owner. If the second argument of an instance
        // method is wrong, this is 1, the message says #2, and the value is read from position 3.
        int wrong = FirstMismatch(stack, given);
        Type expected = _inputs[Math.Min(wrong, _inputs.Length - 1)].ValueType;
        return $"bad argument #{wrong + 1} ({stack.Mismatch(expected, Skipped + wrong + 1)})";
    }

    /// <summary>One extra argument for each out parameter tells apart overloads that differ only in these.</summary>
    private bool TakesCount(int given) => (given >= _required && given <= _most) || given == _withPlaceholders;

    /// <summary>
    /// The owner type object lets through a class table, which is no C# object. For other types a
    /// value that is not a known userdata gives null, which is an instance of nothing.
    /// </summary>
    private bool HasOwner(LuaStack stack) =>
        _owner is null || _owner == typeof(object) || _owner.IsInstanceOfType(Owner(stack));

    /// <summary>
    /// Gives the zero-based index of the first argument that does not convert, or -1. Arguments
    /// past the last input are checked against it, which serves a rest parameter; placeholders lie
    /// beyond the most inputs and are not checked.
    /// </summary>
    private int FirstMismatch(LuaStack stack, int given)
    {
        for (int i = 0; i < Math.Min(given, _most); i++)
        {
            int input = Math.Min(i, _inputs.Length - 1);
            int position = Skipped + i + 1;
            if (!_converters[input].Accepts(stack, position) && !(_inputs[input].IsOptional && stack.IsNil(position)))
                return i;
        }

        return -1;
    }

    /// <summary>
    /// Builds a block that reads the inputs into variables, makes the call, pushes the results and
    /// returns their number. Reading comes first because a rest parameter measures the stack, which
    /// pushing would change.
    /// </summary>
    private LuaCallback Compile(Parameter[] parameters, Func<Expression?, Expression[], Expression> call)
    {
        ParameterExpression stack = Expression.Parameter(typeof(LuaStack));
        Expression? target = _owner is null ? null : Expression.Convert(Expression.Call(OwnerMethod, stack), _owner);

        ParameterExpression[] values = [.. parameters.Select(parameter => Expression.Variable(parameter.Type))];
        List<Expression> steps = [];
        // An out parameter uses up no Lua argument, so the position moves on only for inputs.
        for (int i = 0, position = Skipped; i < parameters.Length; i++)
        {
            if (!parameters[i].IsOut)
                steps.Add(Expression.Assign(values[i], ReadAt(stack, ++position, parameters[i])));
        }

        Expression invocation = call(target, values);
        // The call writes by-ref values back into these variables. The return value goes first,
        // which also makes the call run before they are pushed: bool TryGet(string key, out int
        // value) gives Lua two results, such as true and 7.
        List<Expression> results = [.. values.Where((_, i) => parameters[i].IsByRef)];
        if (invocation.Type == typeof(void))
            steps.Add(invocation);
        else
            results.Insert(0, invocation);

        steps.AddRange(
            results.Select(result => Expression.Call(PushMethod.MakeGenericMethod(result.Type), stack, result)));
        steps.Add(Expression.Constant(results.Count));
        return Expression.Lambda<LuaCallback>(Expression.Block(values, steps), stack).Compile();
    }

    private static MethodCallExpression ReadAt(Expression stack, int position, Parameter parameter)
    {
        Expression index = Expression.Constant(position);
        if (parameter.IsRest)
            return Expression.Call(ReadRestMethod.MakeGenericMethod(parameter.ValueType), stack, index);

        // The conversion is needed where the default's type differs from the parameter's, as with
        // int? x = 5, whose default is a plain int.
        Expression fallback = parameter.Default is null
            ? Expression.Default(parameter.Type)
            : Expression.Convert(Expression.Constant(parameter.Default), parameter.Type);
        return Expression.Call(ReadMethod.MakeGenericMethod(parameter.Type), stack, index, fallback);
    }

    private static object? Owner(LuaStack stack) => stack.State.Objects.At(stack, 1);

    /// <summary>
    /// An omitted optional argument is read here as well, at a position past the last one, so nil
    /// and absent both give the fallback.
    /// </summary>
    private static T? Read<T>(LuaStack stack, int position, T fallback) =>
        stack.IsNil(position) ? fallback : Converter<T>.Instance.Read(stack, position);

    private static T?[] ReadRest<T>(LuaStack stack, int first)
    {
        // With 5 values and the rest starting at 3, this holds 3. If optional arguments before it
        // were left out, the difference can be negative, hence the lower bound of 0.
        var values = new T?[Math.Max(0, stack.Count - first + 1)];
        for (int i = 0; i < values.Length; i++)
            values[i] = Converter<T>.Instance.Read(stack, first + i);
        return values;
    }

    private static void Push<T>(LuaStack stack, T value) => stack.Push(value);

    /// <summary>
    /// Looks the helper up by name alone, so these helpers must not be overloaded.
    /// </summary>
    private static MethodInfo Helper(string name) =>
        typeof(Overload).GetMethod(name, BindingFlags.NonPublic | BindingFlags.Static)
        ?? throw new MissingMethodException(name);

    /// <summary>
    /// A ref or out parameter gives a further result; a rest parameter takes all remaining arguments.
    /// </summary>
    internal sealed record Parameter(
        Type Type,
        bool IsOptional = false,
        object? Default = null,
        bool IsByRef = false,
        bool IsOut = false,
        bool IsRest = false)
    {
        /// <summary>The type of one Lua argument.</summary>
        public Type ValueType => IsRest ? Type.GetElementType() ?? Type : Type;

        /// <summary>
        /// The reference is stripped from the type, so ref int converts as int. An in parameter is
        /// read like a plain one and gives no further result.
        /// </summary>
        public static Parameter Of(ParameterInfo info) => new(
            info.ParameterType.IsByRef ? info.ParameterType.GetElementType() ?? info.ParameterType : info.ParameterType,
            info.HasDefaultValue,
            info.HasDefaultValue ? info.DefaultValue : null,
            info.ParameterType.IsByRef && !info.IsIn,
            info.IsOut,
            info.IsDefined(typeof(ParamArrayAttribute)));
    }
}
