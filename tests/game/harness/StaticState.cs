using System.Reflection;
using System.Runtime.CompilerServices;

namespace GameTests;

/// <summary>
/// The game lives in static fields, as a program that runs once may. This remembers them, and all that they reach, as
/// they are before any test, and puts them back.
/// </summary>
internal static class StaticState
{
    private const BindingFlags Declared = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly Assembly Game = typeof(Engine.GameInstance).Assembly;
    private static readonly List<Action> Undo = [];
    private static readonly HashSet<object> Seen = new(ReferenceEqualityComparer.Instance);

    public static void Restore() => Undo.ForEach(undo => undo());

    [ModuleInitializer]
    internal static void Remember()
    {
        // Closed generic base classes, such as those of the singletons, have static fields of their own.
        Type[] types =
        [
            .. Game.GetTypes().SelectMany(SelfAndBases).Distinct().Where(type =>
                type.Assembly == Game && !type.ContainsGenericParameters && !type.Name.StartsWith('<')),
        ];

        // All first, because one class's initialiser may write another's field.
        foreach (Type type in types)
            RuntimeHelpers.RunClassConstructor(type.TypeHandle);
        foreach (FieldInfo field in types.SelectMany(type => type.GetFields(Declared | BindingFlags.Static)))
            RememberField(null, field, canChange: !field.IsInitOnly && !field.IsLiteral);
    }

    private static void RememberField(object? owner, FieldInfo field, bool canChange)
    {
        if (field.FieldType.IsPointer || field.FieldType.IsFunctionPointer)
            return;

        object? value = field.GetValue(owner);
        if (canChange)
            Undo.Add(() => field.SetValue(owner, value));
        RememberContents(value);
    }

    private static void RememberContents(object? value)
    {
        if (value == null || !HoldsGameState(value.GetType()) || !Seen.Add(value))
            return;

        if (value is Array array)
        {
            var copy = (Array)array.Clone();
            Undo.Add(() => Array.Copy(copy, array, array.Length));
            if (array.GetType().GetElementType() is { IsPrimitive: false })
                array.Cast<object?>().ToList().ForEach(RememberContents);
            return;
        }

        // A value type is put back as a whole by whatever holds it.
        Type type = value.GetType();
        var fields = SelfAndBases(type).SelectMany(each => each.GetFields(Declared | BindingFlags.Instance));
        foreach (FieldInfo field in fields)
            RememberField(value, field, canChange: !type.IsValueType);
    }

    private static bool HoldsGameState(Type type) =>
        !type.IsEnum && !type.IsSubclassOf(typeof(Delegate)) &&
        (type.IsArray || type.Assembly == Game ||
            type.Namespace is "System.Collections.Generic" or "System.Collections.Concurrent");

    private static IEnumerable<Type> SelfAndBases(Type type) =>
        type.BaseType is { } parent ? SelfAndBases(parent).Prepend(type) : [type];
}
