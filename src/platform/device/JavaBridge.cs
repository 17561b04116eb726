using System.Reflection;
using Platform.Scene;

namespace Platform.Device;

/// <summary>The way to the Java classes that the host application registers, and their way back to the scene.</summary>
public sealed class JavaBridge
{
    private const BindingFlags Handlers = BindingFlags.Instance | BindingFlags.Public | BindingFlags.DeclaredOnly;

    private readonly Runtime _runtime;
    private readonly Dictionary<string, IJavaObject> _classes = [];

    internal JavaBridge(Runtime runtime) => _runtime = runtime;

    public void Register(string className, IJavaObject javaClass) => _classes[className] = javaClass;

    /// <summary>Null when the running application has no such class.</summary>
    public static IJavaObject? FindClass(string className) =>
        Runtime.Current.Java._classes.GetValueOrDefault(className);

    /// <summary>
    /// From any thread: before the next frame's updates, calls the first public method of that name on a behaviour
    /// of the named scene object, with the text when it takes one.
    /// </summary>
    public void Send(string objectName, string handler, string text = "") =>
        _runtime.Post(() => Deliver(objectName, handler, text));

    private static void Deliver(string objectName, string handler, string text)
    {
        foreach (Behaviour behaviour in SceneObject.Find(objectName)?.Behaviours ?? [])
        {
            Type type = behaviour.GetType();
            if (type.GetMethod(handler, Handlers, [typeof(string)]) is { } withText)
            {
                withText.CreateDelegate<Action<string>>(behaviour)(text);
                return;
            }
            if (type.GetMethod(handler, Handlers, []) is { } plain)
            {
                plain.CreateDelegate<Action>(behaviour)();
                return;
            }
        }
        Log.Warning($"Nothing on \"{objectName}\" handles the message \"{handler}\".");
    }
}
