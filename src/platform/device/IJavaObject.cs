namespace Platform.Device;

/// <summary>An object on the Java side, or a class there, whose methods are then the static ones.</summary>
public interface IJavaObject
{
    /// <summary>Takes texts and booleans; gives nothing, a text, bytes or another Java object.</summary>
    object? Call(string method, params ReadOnlySpan<object?> arguments);
}
