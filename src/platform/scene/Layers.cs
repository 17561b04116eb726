namespace Platform.Scene;

/// <summary>The 32 object layers. A name is given the next free layer when it is first asked for.</summary>
public static class Layers
{
    public const int Default = 0;
    public const int UI = 5;

    /// <summary>The mask that holds every layer.</summary>
    public const int All = ~0;

    private const int Count = 32;

    private static readonly Dictionary<string, int> Named = new() { ["Default"] = Default, ["UI"] = UI };

    /// <summary>The layers below this are left to those who use them by number.</summary>
    private static int _nextFree = 16;

    public static int Of(string name)
    {
        if (Named.TryGetValue(name, out int layer))
            return layer;
        if (_nextFree == Count)
            throw new InvalidOperationException($"No layer is left for \"{name}\".");
        return Named[name] = _nextFree++;
    }

    public static int Mask(int layer) => 1 << layer;
}
