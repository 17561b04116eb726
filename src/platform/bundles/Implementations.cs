using System.Reflection;

namespace Platform.Bundles;

/// <summary>Finds the classes that fill an extension point.</summary>
public static class Implementations
{
    /// <summary>One new object of each class that implements the interface.</summary>
    /// <param name="assembly">Where to look; by default in the interface's own.</param>
    public static IEnumerable<T> Of<T>(Assembly? assembly = null) => (assembly ?? typeof(T).Assembly).GetTypes()
        .Where(type => !type.IsAbstract && type.IsAssignableTo(typeof(T)))
        .OrderBy(type => type.FullName, StringComparer.Ordinal)
        .Select(type => Activator.CreateInstance(type, nonPublic: true))
        .Cast<T>();
}
