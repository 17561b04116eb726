/*
 * Picks, for a C# type, the one converter that tests, reads and pushes its values. Converter.For
 * creates it on first use and shares it through a static cache, so a converter must keep nothing
 * that belongs to one Lua state. Code that knows the type when compiled goes through
 * Converter<T>.Instance, and the rest uses the boxed methods, which end in the same typed ones.
 * ClassConverter<T> deals with nil so that its subclasses see real values.
 */
using System.Collections.Concurrent;

namespace Platform.Lua;

/// <summary>Carries the values of one C# type into Lua and back. Stack positions are absolute.</summary>
internal abstract class Converter
{
    private static readonly ConcurrentDictionary<Type, Converter> Known = new();

    /// <summary>How much it accepts, compared with other converters for the same Lua values.</summary>
    public virtual int Looseness => 0;

    public static Converter For(Type type) => Known.GetOrAdd(type, Create);

    public abstract bool Accepts(LuaStack stack, int position);

    public abstract void PushBoxed(LuaStack stack, object? value);

    public abstract object? ReadBoxed(LuaStack stack, int position);

    /// <summary>
    /// The order of the tests is part of the logic, as many types pass several. A bool is also
    /// primitive, a LuaCallback is also a delegate, and string and byte[] are also sequences, so
    /// the special cases must come before the general ones.
    /// </summary>
    private static Converter Create(Type type)
    {
        if (type == typeof(object))
            return new AnyConverter();
        if (type == typeof(bool))
            return new BooleanConverter();
        if (type == typeof(string))
            return new TextConverter();
        if (type == typeof(byte[]))
            return new BytesConverter();
        if (type == typeof(LuaCallback))
            return new CallbackConverter();
        if (type.IsEnum)
            return Make(typeof(EnumConverter<,>), type, type.GetEnumUnderlyingType());
        if (type.IsPrimitive)
            return Make(typeof(NumberConverter<>), type);
        if (Nullable.GetUnderlyingType(type) is { } wrapped)
            return Make(typeof(NullableConverter<>), wrapped);
        if (type.IsAssignableTo(typeof(LuaReference)))
            return Make(typeof(ReferenceConverter<>), type);
        if (type.IsAssignableTo(typeof(Delegate)))
            return Make(typeof(DelegateConverter<>), type);
        // This comes after enums, primitives and nullables, which are value types too. A struct
        // that can be enumerated stops here and is not treated as a sequence.
        if (type.IsValueType)
            return Make(typeof(StructConverter<>), type);
        if (ElementOf(type) is not { } element)
            return Make(typeof(ObjectConverter<>), type);
        // Dictionary<string, int> enumerates key-value pairs and becomes a map with string keys
        // and int values; List<int> becomes a sequence of int.
        return element.IsGenericType && element.GetGenericTypeDefinition() == typeof(KeyValuePair<,>)
            ? Make(typeof(MapConverter<,,>), [type, .. element.GenericTypeArguments])
            : Make(typeof(SequenceConverter<,>), type, element);
    }

    /// <summary>
    /// GetInterfaces leaves out the type itself, so it is put in front for the case where the type
    /// is IEnumerable&lt;T&gt;.
    /// </summary>
    private static Type? ElementOf(Type type) => type.GetInterfaces().Prepend(type)
        .FirstOrDefault(face => face.IsGenericType && face.GetGenericTypeDefinition() == typeof(IEnumerable<>))
        ?.GenericTypeArguments[0];

    private static Converter Make(Type definition, params Type[] arguments) =>
        (Converter)Activator.CreateInstance(definition.MakeGenericType(arguments))!;
}

/// <inheritdoc cref="Converter"/>
internal abstract class Converter<T> : Converter
{
    /// <summary>
    /// The cast holds only while Create returns, for T, a converter that derives from
    /// Converter&lt;T&gt; of exactly that type.
    /// </summary>
    public static readonly Converter<T> Instance = (Converter<T>)For(typeof(T));

    /// <summary>Reads a value that <see cref="Converter.Accepts"/> has passed.</summary>
    public abstract T? Read(LuaStack stack, int position);

    public abstract void Push(LuaStack stack, T? value);

    /// <summary>
    /// For a value type T? is plain T here, so the box must hold exactly that type and not be null.
    /// </summary>
    public sealed override void PushBoxed(LuaStack stack, object? value) => Push(stack, (T?)value);

    public sealed override object? ReadBoxed(LuaStack stack, int position) => Read(stack, position);
}

/// <summary>A converter for a reference type, whose null is nil.</summary>
internal abstract class ClassConverter<T> : Converter<T>
    where T : class
{
    public sealed override bool Accepts(LuaStack stack, int position) =>
        stack.IsNil(position) || AcceptsValue(stack, position);

    public sealed override T? Read(LuaStack stack, int position) =>
        stack.IsNil(position) ? null : ReadValue(stack, position);

    public sealed override void Push(LuaStack stack, T? value)
    {
        if (value is null)
            LuaApi.PushNil(stack.Handle);
        else
            PushValue(stack, value);
    }

    protected abstract bool AcceptsValue(LuaStack stack, int position);

    protected abstract T? ReadValue(LuaStack stack, int position);

    protected abstract void PushValue(LuaStack stack, T value);
}
