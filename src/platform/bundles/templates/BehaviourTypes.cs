using System.Reflection;
using Platform.Scene;

namespace Platform.Bundles;

/// <summary>The behaviours that templates can name: the platform's own and those of registered assemblies.</summary>
public static class BehaviourTypes
{
    private static readonly Dictionary<string, Type> ByName = [];

    static BehaviourTypes() => Register(typeof(Behaviour).Assembly);

    /// <summary>Offers every behaviour of the assembly under its plain and its full name.</summary>
    public static void Register(Assembly assembly)
    {
        foreach (Type type in assembly.GetTypes())
        {
            if (type.IsAbstract || !type.IsSubclassOf(typeof(Behaviour)))
                continue;
            ByName[type.Name] = type;
            ByName[type.FullName ?? type.Name] = type;
        }
    }

    internal static Behaviour Create(string name) =>
        ByName.TryGetValue(name, out Type? type) && Activator.CreateInstance(type, nonPublic: true) is Behaviour made
            ? made
            : throw new InvalidDataException($"The behaviour \"{name}\" is unknown.");
}
