using System.Reflection;
using System.Runtime.InteropServices;

namespace Sample.Core;

/// <summary>The core's C functions by name, as a dynamic loader would find them in a native library.</summary>
public static class EntryPoints
{
    private const BindingFlags AnyStatic = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    private static readonly Dictionary<string, MethodInfo> Exports = (
        from type in typeof(EntryPoints).Assembly.GetTypes()
        from method in type.GetMethods(AnyStatic)
        let name = method.GetCustomAttribute<UnmanagedCallersOnlyAttribute>()?.EntryPoint
        where name is not null
        select KeyValuePair.Create(name, method)).ToDictionary();

    /// <summary>The address of the function, or 0 when the core has none of that name.</summary>
    public static nint Find(string name) =>
        Exports.TryGetValue(name, out MethodInfo? method) ? method.MethodHandle.GetFunctionPointer() : 0;
}
