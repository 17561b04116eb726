namespace Util;

/// <summary>
/// A name held as the 32-bit hash of its text; texts whose hashes collide are one name. Main thread only.
/// </summary>
public readonly struct FName : IEquatable<FName>
{
    private static readonly Dictionary<int, string> dicFName = [];

    private readonly int hashCode;

    public FName(string? name)
    {
        hashCode = Hash(name);
        if (hashCode != 0)
            dicFName.TryAdd(hashCode, name!);
    }

    public static FName Empty => default;

    public static implicit operator FName(string? name) => new(name);

    public static bool operator ==(FName left, FName right) => left.Equals(right);

    public static bool operator !=(FName left, FName right) => !left.Equals(right);

    /// <summary>Gives the empty name its text.</summary>
    public static void Init() => dicFName[Empty.hashCode] = "";

    /// <summary>
    /// The key of a text (32-bit FNV-1a), for tables that are looked up with names; 0, the empty name's, for a missing
    /// or empty text. It enters nothing in the table.
    /// </summary>
    public static int Hash(string? text)
    {
        if (string.IsNullOrEmpty(text))
            return 0;

        const uint offsetBasis = 2166136261;
        const uint prime = 16777619;

        uint hash = offsetBasis;
        foreach (char unit in text)
            hash = (hash ^ unit) * prime;
        return (int)hash;
    }

    /// <exception cref="KeyNotFoundException">No name has this key.</exception>
    public static string GetName(int hash) => dicFName[hash];

    public bool IsEmpty() => hashCode == 0;

    public bool Equals(FName other) => hashCode == other.hashCode;

    public override bool Equals(object? obj) => obj is FName other && Equals(other);

    public override int GetHashCode() => hashCode;

    public override string ToString() => GetName(hashCode);
}
