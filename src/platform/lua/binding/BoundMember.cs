/*
 * Turns a public member, found by reflection, into callbacks that the prelude can call. Find
 * caches the answer by type, name and staticness; on a miss Bind looks the name up, filters what
 * it finds with IsVisible and wraps it by kind. Each kind ends in Choose, whose callback tries its
 * overloads when Lua calls it. The cache is static, so a callback must take its state from the
 * stack it is given and hold none itself.
 */
using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;

namespace Platform.Lua;

/// <summary>
/// A member as the prelude uses it: a "method", a "value" with its getter and setter, or an "event" with its add and
/// remove. Members are bound once for all states.
/// </summary>
internal sealed record BoundMember(string Kind, LuaCallback? First, LuaCallback? Second = null)
{
    private const string Constructor = "New";

    private static readonly ConcurrentDictionary<(Type, string, bool), BoundMember?> Bound = new();

    /// <summary>
    /// A name that binds to nothing is cached as null too, so a repeated miss does no reflection.
    /// Two threads may bind the same key at once, but both get the one stored result.
    /// </summary>
    public static BoundMember? Find(Type type, string name, bool isStatic) =>
        Bound.GetOrAdd((type, name, isStatic), _ => Bind(type, name, isStatic));

    private static BoundMember? Bind(Type type, string name, bool isStatic)
    {
        BindingFlags flags = BindingFlags.Public | BindingFlags.FlattenHierarchy |
                             (isStatic ? BindingFlags.Static : BindingFlags.Instance);
        // On a type that is not abstract, the static name "New" means the constructors and hides a
        // static member of that name; on an abstract one it is looked up like other names.
        IEnumerable<MemberInfo> candidates = isStatic && name == Constructor && !type.IsAbstract
            ? type.GetConstructors()
            : type.GetMembers(flags).Where(member => member.Name == name);
        MemberInfo[] members = [.. candidates.Where(IsVisible)];

        string label = $"{type.Name}.{name}";
        // The first visible member settles the kind; if it is a method, the others join it as
        // overloads.
        return members.FirstOrDefault() switch
        {
            MethodBase => new("method", Choose(label, members.OfType<MethodBase>().Select(Overload.Of))),
            PropertyInfo property => BindProperty(label, property.GetGetMethod(), property.GetSetMethod()),
            FieldInfo field => BindField(label, field),
            EventInfo { AddMethod: { } add, RemoveMethod: { } remove } =>
                new("event", Accessor(label, add), Accessor(label, remove)),
            _ => null,
        };
    }

    /// <summary>
    /// What <see cref="object"/> declares stays hidden: "GetType" would open the whole program to Lua.
    /// </summary>
    private static bool IsVisible(MemberInfo member) =>
        member.DeclaringType != typeof(object) &&
        !Attribute.IsDefined(member, typeof(LuaHiddenAttribute)) &&
        member switch
        {
            MethodInfo method => !method.IsSpecialName && !method.IsGenericMethod && Crosses(method.ReturnType) &&
                                 method.GetParameters().All(Crosses),
            ConstructorInfo constructor => constructor.GetParameters().All(Crosses),
            PropertyInfo property => property.GetIndexParameters().Length == 0 && Crosses(property.PropertyType),
            _ => true,
        };

    /// <summary>
    /// GetElementType unwraps ref int to int, and int[] to int, so both pass. It would unwrap int*
    /// as well, which is why the pointer test looks at the parameter's own type.
    /// </summary>
    private static bool Crosses(ParameterInfo parameter) =>
        Crosses(parameter.ParameterType.GetElementType() ?? parameter.ParameterType)
        && !parameter.ParameterType.IsPointer;

    private static bool Crosses(Type type) => !type.IsByRef && !type.IsByRefLike && !type.IsPointer;

    private static BoundMember BindProperty(string label, MethodInfo? get, MethodInfo? set) =>
        new("value", get is null ? null : Accessor(label, get), set is null ? null : Accessor(label, set));

    private static BoundMember BindField(string label, FieldInfo field)
    {
        // A static field still gets the class table as its first argument, and the owner type
        // object accepts whatever stands there.
        Type owner = field.IsStatic ? typeof(object) : field.DeclaringType ?? typeof(object);
        Expression Access(Expression? target) => Expression.Field(field.IsStatic ? null : target, field);

        var get = new Overload(owner, [], (target, _) => Access(target));
        // The empty expression makes the block void; without it the assigned value would go back
        // to Lua as a result.
        var set = new Overload(owner, [new Overload.Parameter(field.FieldType)],
            (target, values) => Expression.Block(Expression.Assign(Access(target), values[0]), Expression.Empty()));
        return new("value", Choose(label, [get]), field.IsInitOnly || field.IsLiteral ? null : Choose(label, [set]));
    }

    /// <summary>The prelude passes the owner first even to a static accessor, where it is the class table.</summary>
    private static LuaCallback Accessor(string label, MethodInfo method) =>
        Choose(label, [Overload.Of(method, method.IsStatic ? typeof(object) : method.DeclaringType)]);

    private static LuaCallback Choose(string label, IEnumerable<Overload> candidates)
    {
        // The sort is stable, so equally loose overloads keep their reflection order, and the
        // first that accepts the stack wins. With F(int) and F(int, int = 0), one number calls
        // F(int), as the optional parameter adds 1 to the looseness.
        Overload[] overloads = [.. candidates.OrderBy(overload => overload.Looseness)];
        return stack =>
        {
            int count = stack.Count;
            foreach (Overload overload in overloads)
            {
                if (overload.Accepts(stack, count))
                    return overload.Invoke(stack);
            }

            throw new LuaException(overloads.Length == 1
                ? $"{label}: {overloads[0].Explain(stack, count)}"
                : $"{label}: no overload takes "
                    + $"({string.Join(", ", Enumerable.Range(1, count).Select(stack.Describe))})");
        };
    }
}
