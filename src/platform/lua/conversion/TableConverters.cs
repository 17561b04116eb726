/*
 * Copies sequences, dictionaries and structs to and from Lua tables, so a later change on one side
 * does not show on the other. Each item goes through the converter of its own type, which lets
 * tables nest. Positions must count from the bottom of the stack, as items and keys are pushed
 * while the table is still in use. Accepts and Read take off again what they push; Push leaves
 * just the new table on top.
 */
using System.Reflection;
using System.Text.Json;

namespace Platform.Lua;

/// <summary>Arrays, lists and other sequences are copied to and from tables with keys from 1.</summary>
internal sealed class SequenceConverter<T, TItem> : ClassConverter<T>
    where T : class, IEnumerable<TItem>
{
    /// <summary>
    /// True for TItem[] and also for interfaces such as IReadOnlyList&lt;TItem&gt;, which therefore
    /// receive an array; a List&lt;TItem&gt; is built only when an array will not do. A type that
    /// neither fits, such as HashSet&lt;TItem&gt;, can be pushed but not read.
    /// </summary>
    private static readonly bool IsArray = typeof(T).IsAssignableFrom(typeof(TItem[]));
    private static readonly bool IsList = typeof(T).IsAssignableFrom(typeof(List<TItem>));

    protected override bool AcceptsValue(LuaStack stack, int position)
    {
        bool fits = stack.TypeAt(position) == LuaType.Table && (IsArray || IsList);
        // A misfit sets the length to 0 or ends the loop, so one wrong item refuses the whole
        // table, while an empty table fits whatever the item type.
        for (int key = fits ? (int)LuaApi.Length(stack.Handle, position) : 0; fits && key > 0; key--)
        {
            LuaApi.RawGetAt(stack.Handle, position, key);
            fits = Converter<TItem>.Instance.Accepts(stack, stack.Count);
            stack.Pop();
        }

        return fits;
    }

    protected override T? ReadValue(LuaStack stack, int position)
    {
        // Lua keys run one ahead of C# indexes: key 1 fills items[0].
        var items = new TItem?[LuaApi.Length(stack.Handle, position)];
        for (int i = 0; i < items.Length; i++)
        {
            LuaApi.RawGetAt(stack.Handle, position, i + 1);
            items[i] = Converter<TItem>.Instance.Read(stack, stack.Count);
            stack.Pop();
        }

        return IsArray ? items as T : items.ToList() as T;
    }

    protected override void PushValue(LuaStack stack, T value)
    {
        // The count only reserves room; when it is not known without enumerating, 0 is given and
        // the table grows as it fills.
        LuaApi.PushTable(stack.Handle, value.TryGetNonEnumeratedCount(out int count) ? count : 0, 0);
        int key = 0;
        foreach (TItem item in value)
        {
            stack.Push(item);
            // With the item on top the table lies at -2; the call takes the item off, so the next
            // round finds the same layout.
            LuaApi.RawSetAt(stack.Handle, -2, ++key);
        }
    }
}

/// <summary>Dictionaries are copied to and from tables.</summary>
internal sealed class MapConverter<T, TKey, TValue> : ClassConverter<T>
    where T : class, IEnumerable<KeyValuePair<TKey, TValue>>
    where TKey : notnull
{
    protected override bool AcceptsValue(LuaStack stack, int position)
    {
        if (stack.TypeAt(position) != LuaType.Table || !typeof(T).IsAssignableFrom(typeof(Dictionary<TKey, TValue>)))
            return false;

        // Next replaces the key on top by the following key and its value, so with 3 values on the
        // stack the key is always at 4 and the value at 5. The loop pops only the value, because
        // Next needs the key to go on from; at the end it takes the key away itself.
        int key = stack.Count + 1;
        for (LuaApi.PushNil(stack.Handle); LuaApi.Next(stack.Handle, position) != 0; stack.Pop())
        {
            if (!Converter<TKey>.Instance.Accepts(stack, key) || !Converter<TValue>.Instance.Accepts(stack, key + 1))
            {
                // Leaving early, the key and the value are both still on the stack.
                stack.Pop(2);
                return false;
            }
        }

        return true;
    }

    protected override T? ReadValue(LuaStack stack, int position)
    {
        var map = new Dictionary<TKey, TValue?>();
        int key = stack.Count + 1;
        // Different Lua keys can become one C# key: as ints, 1 and 1.5 both read as 1, and the
        // entry met last stays.
        for (LuaApi.PushNil(stack.Handle); LuaApi.Next(stack.Handle, position) != 0; stack.Pop())
            map[stack.Argument<TKey>(key)] = Converter<TValue>.Instance.Read(stack, key + 1);
        return map as T;
    }

    protected override void PushValue(LuaStack stack, T value)
    {
        LuaApi.PushTable(stack.Handle, 0, 0);
        foreach ((TKey key, TValue item) in value)
        {
            // Lua would raise an error here, where nothing can catch it.
            if (key is null or double.NaN or float.NaN)
                throw new LuaException("a table key is nil or NaN");
            stack.Push(key);
            stack.Push(item);
            LuaApi.RawSet(stack.Handle, -3);
        }
    }
}

/// <summary>
/// A struct is a table keyed by the parameter names of its fullest constructor, in camel case: { x = 1, y = 2 }.
/// Parameters with a default may be left out.
/// </summary>
internal sealed class StructConverter<T> : Converter<T>
    where T : struct
{
    private const BindingFlags AnyCase = BindingFlags.Public | BindingFlags.Instance | BindingFlags.IgnoreCase;

    /// <summary>
    /// Null when no public constructor qualifies; then Accepts refuses every table, Read gives the
    /// default and Push makes an empty table.
    /// </summary>
    private readonly ConstructorInfo? _constructor;
    private readonly Field[] _fields;

    public StructConverter()
    {
        // Each parameter must match a public field or property, case aside, so that Push can read
        // back what Read passes in. Vector2(float value) drops out for want of such a member, and
        // Vector2(float x, float y) is chosen.
        _constructor = typeof(T).GetConstructors()
            .Where(constructor => constructor.GetParameters().All(parameter => Getter(parameter) is not null))
            .MaxBy(constructor => constructor.GetParameters().Length);
        _fields = [.. (_constructor?.GetParameters() ?? []).Select(Describe)];
    }

    public override bool Accepts(LuaStack stack, int position)
    {
        bool fits = stack.TypeAt(position) == LuaType.Table && _constructor is not null;
        for (int i = 0; fits && i < _fields.Length; i++)
        {
            Field field = _fields[i];
            int value = Fetch(stack, position, field);
            // Nil without a default still goes to the converter, so a nullable parameter may be
            // left out as well.
            fits = (field.Parameter.HasDefaultValue && stack.IsNil(value)) ||
                   For(field.Parameter.ParameterType).Accepts(stack, value);
            stack.Pop();
        }

        return fits;
    }

    public override T Read(LuaStack stack, int position)
    {
        object?[] values = new object?[_fields.Length];
        for (int i = 0; i < values.Length; i++)
        {
            ParameterInfo parameter = _fields[i].Parameter;
            int value = Fetch(stack, position, _fields[i]);
            // Has to follow the same rule as Accepts, or a table that was accepted could fail
            // here.
            values[i] = parameter.HasDefaultValue && stack.IsNil(value)
                ? parameter.DefaultValue
                : For(parameter.ParameterType).ReadBoxed(stack, value);
            stack.Pop();
        }

        return _constructor?.Invoke(values) as T? ?? default;
    }

    public override void Push(LuaStack stack, T value)
    {
        // Boxed once, since the getters take an object and would otherwise each box a copy.
        object boxed = value;
        LuaApi.PushTable(stack.Handle, 0, _fields.Length);
        foreach (Field field in _fields)
        {
            stack.PushText(field.Key);
            stack.Push(field.Get?.Invoke(boxed));
            LuaApi.RawSet(stack.Handle, -3);
        }
    }

    /// <summary>
    /// The key is pushed and RawGet puts the value in its place, nil if the table lacks it. The
    /// caller must pop that value after use.
    /// </summary>
    private static int Fetch(LuaStack stack, int table, Field field)
    {
        stack.PushText(field.Key);
        LuaApi.RawGet(stack.Handle, table);
        return stack.Count;
    }

    private static Field Describe(ParameterInfo parameter) =>
        new(JsonNamingPolicy.CamelCase.ConvertName(parameter.Name ?? ""), parameter, Getter(parameter));

    /// <summary>
    /// Null, when the name finds neither a field nor a property, is what rules a constructor out.
    /// </summary>
    private static Func<object, object?>? Getter(ParameterInfo parameter) =>
        typeof(T).GetMember(parameter.Name ?? "", AnyCase).FirstOrDefault() switch
        {
            FieldInfo field => field.GetValue,
            PropertyInfo property => property.GetValue,
            _ => null,
        };

    private sealed record Field(string Key, ParameterInfo Parameter, Func<object, object?>? Get);
}
