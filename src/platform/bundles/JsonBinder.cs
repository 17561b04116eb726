/*
 * Builds objects from JSON by reflection. Read chooses a way by the wanted type and the kind of
 * JSON, and is called again for the items, constructor arguments and members inside. Asset
 * references go to the resolve delegate, and other texts to ReadText, which a subclass can
 * override. Misfits are reported as InvalidDataException, and Set puts the member's name in front
 * of the message on the way out.
 */
using System.Collections;
using System.Reflection;
using System.Text.Json;

namespace Platform.Bundles;

/// <summary>Reads authored JSON into objects of any type, guided by the types of their members.</summary>
/// <remarks>
/// The rules are listed in docs/formats.md. Whatever does not fit is an <see cref="InvalidDataException"/>.
/// </remarks>
internal class JsonBinder(Func<AssetReference, object[]> resolve)
{
    private const BindingFlags OwnMembers = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic
        | BindingFlags.DeclaredOnly | BindingFlags.IgnoreCase;

    /// <summary>
    /// The first rule that applies wins, so the order of the checks is part of the format.
    /// </summary>
    public object? Read(JsonElement json, Type type)
    {
        type = Nullable.GetUnderlyingType(type) ?? type;
        if (json.ValueKind == JsonValueKind.Null)
            return null;
        if (type == typeof(JsonElement))
            return json;
        if (type.IsPrimitive || type == typeof(string))
            return ReadScalar(json, type);
        // Assets of different kinds may share the name; the first that fits the type is taken.
        if (json.ValueKind == JsonValueKind.String && AssetReference.TryParse(json.ToString(), out var reference))
            return Array.Find(resolve(reference), type.IsInstanceOfType) ?? throw Mismatch(json, type);
        // A type with its own FromJson gets the raw value, whether object, array, number or text,
        // ahead of the general rules below.
        if (FindFactory(type, "FromJson", typeof(JsonElement)) is { } fromJson)
            return Invoke(() => fromJson.Invoke(null, [json]));

        return json.ValueKind switch
        {
            JsonValueKind.String => ReadText(json.ToString(), type) ?? throw Mismatch(json, type),
            JsonValueKind.Number when type.IsEnum => Enum.ToObject(type, json.GetInt64()),
            JsonValueKind.Array => ReadArray(json, type),
            JsonValueKind.Object => ReadObject(json, type),
            _ => throw Mismatch(json, type),
        };
    }

    /// <summary>Sets the field or property that a JSON member names.</summary>
    public void Set(object target, JsonProperty member)
    {
        try
        {
            switch (FindMember(target.GetType(), member.Name))
            {
                case FieldInfo field:
                    field.SetValue(target, Read(member.Value, field.FieldType));
                    break;
                case PropertyInfo property:
                    property.SetValue(target, Read(member.Value, property.PropertyType));
                    break;
                default:
                    throw new InvalidDataException($"{target.GetType().Name} has no such member.");
            }
        }
        catch (InvalidDataException error)
        {
            // Nested calls add up to a path: a wrong "b" inside "a" reads "a: b: ...".
            throw new InvalidDataException($"{member.Name}: {error.Message}", error);
        }
    }

    /// <summary>What a text that is no asset reference means for the type; null when it means nothing.</summary>
    protected virtual object? ReadText(string text, Type type)
    {
        if (type.IsEnum)
            return Enum.TryParse(type, text, ignoreCase: true, out object? value) ? value : null;
        MethodInfo? parse = FindFactory(type, "Parse", typeof(string));
        // Without a Parse method the result is null, which Read reports as a mismatch.
        return Invoke(() => parse?.Invoke(null, [text]));
    }

    private static object? ReadScalar(JsonElement json, Type type)
    {
        try
        {
            return json.Deserialize(type);
        }
        catch (JsonException)
        {
            // This also covers numbers out of range, such as 300 for a byte.
            throw Mismatch(json, type);
        }
    }

    private object? ReadArray(JsonElement json, Type type)
    {
        // For a type that is no collection, the array holds constructor arguments.
        if (ItemTypeOf(type) is not { } itemType)
            return Construct(json, type);

        var items = Array.CreateInstance(itemType, json.GetArrayLength());
        foreach (var (index, item) in json.EnumerateArray().Index())
            items.SetValue(Read(item, itemType), index);
        // The array itself serves for T[] and for interfaces such as IReadOnlyList<T>; a List<T>
        // is constructed from it.
        return type.IsInstanceOfType(items) ? items : Activator.CreateInstance(type, [items]);
    }

    private object? Construct(JsonElement arguments, Type type)
    {
        int count = arguments.GetArrayLength();
        // Of the constructors that fit, the one with the fewest non-primitive parameters wins, and
        // the first of equals.
        ConstructorInfo constructor = type.GetConstructors()
            .Where(candidate => Accepts(candidate.GetParameters(), count))
            .MinBy(candidate => candidate.GetParameters().Count(parameter => !parameter.ParameterType.IsPrimitive))
            ?? throw Mismatch(arguments, type);
        // Missing trailing arguments take their defaults: [5, 6] for (a, b, c = 1) passes 5, 6 and
        // 1.
        object?[] values =
        [
            .. constructor.GetParameters().Select((parameter, index) =>
                index < count ? Read(arguments[index], parameter.ParameterType) : parameter.DefaultValue),
        ];
        return Invoke(() => constructor.Invoke(values));
    }

    private object ReadObject(JsonElement json, Type type)
    {
        object target = Activator.CreateInstance(type, nonPublic: true) ?? throw Mismatch(json, type);
        foreach (JsonProperty member in json.EnumerateObject())
        {
            // Member names become the keys as they are, so the dictionary needs string keys. A
            // repeated name keeps the last value.
            if (target is IDictionary map)
                map[member.Name] = Read(member.Value, type.GenericTypeArguments[1]);
            else
                Set(target, member);
        }
        return target;
    }

    /// <summary>
    /// By-ref-like parameters such as spans are ruled out because reflection passes arguments as
    /// boxed objects.
    /// </summary>
    private static bool Accepts(ParameterInfo[] parameters, int count) =>
        count <= parameters.Length
        && parameters.Skip(count).All(parameter => parameter.HasDefaultValue)
        && !parameters.Any(parameter => parameter.ParameterType.IsByRefLike);

    /// <summary>
    /// Exactly one type argument is required, so a dictionary, which has two, is not taken for a
    /// list.
    /// </summary>
    private static Type? ItemTypeOf(Type type) => type switch
    {
        { IsArray: true } => type.GetElementType(),
        { GenericTypeArguments: [Type item] } when type.IsAssignableTo(typeof(IEnumerable)) => item,
        _ => null,
    };

    private static MemberInfo? FindMember(Type type, string name)
    {
        // Each level is searched by itself, from the derived type up, because a lookup on the
        // derived type would not return private members of its bases. A derived member hides a
        // base member of the same name.
        for (Type? owner = type; owner is not null; owner = owner.BaseType)
        {
            // Properties sort first: their setters may have work to do.
            MemberInfo? member = owner.GetMember(name, MemberTypes.Field | MemberTypes.Property, OwnMembers)
                .Where(candidate => candidate is FieldInfo or PropertyInfo { CanWrite: true })
                .MinBy(candidate => candidate is FieldInfo);
            if (member is not null)
                return member;
        }
        return null;
    }

    private static MethodInfo? FindFactory(Type type, string name, Type argument) =>
        type.GetMethod(name, BindingFlags.Public | BindingFlags.Static, [argument]);

    /// <summary>
    /// Reflection wraps what the called code throws. Unwrapping it keeps the real message and gives
    /// Set the exception type it catches.
    /// </summary>
    private static object? Invoke(Func<object?> call)
    {
        try
        {
            return call();
        }
        catch (TargetInvocationException error) when (error.InnerException is { } cause)
        {
            throw new InvalidDataException(cause.Message, cause);
        }
    }

    private static InvalidDataException Mismatch(JsonElement json, Type type) =>
        new($"{json.GetRawText()} is no {type.Name}.");
}
