namespace Platform.Bundles;

/// <summary>Finds the classes that fill an extension point.</summary>
public static class Implementations
{
    /// <summary>One new object of each class that implements the interface in the interface's own assembly.</summary>
    public static IEnumerable<T> Of<T>() => typeof(T).Assembly.GetTypes()
        .Where(type => !type.IsAbstract && type.IsAssignableTo(typeof(T)))
        .OrderBy(type => type.FullName, StringComparer.Ordinal)
        .Select(type => Activator.CreateInstance(type, nonPublic: true))
        .Cast<T>();
}
