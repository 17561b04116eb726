using Util;

namespace NetDriver;

/// <summary>What the lobby codec knows about the type names of protocol descriptions.</summary>
public class LobbyProtocolUtil : TSingleton<LobbyProtocolUtil>
{
    /// <summary>A field head is the field's tag above this many bits of its wire type.</summary>
    public const int WireTypeBits = 3;

    private const int Varint = 0;
    private const int Fixed64 = 1;
    private const int LengthPrefixed = 2;
    private const int Fixed32 = 5;

    private static readonly string[] types = ["uInt32", "sInt32", "int32", "uInt64", "sInt64", "float", "double"];

    private static readonly Dictionary<string, int> typeMap = new()
    {
        ["uInt32"] = Varint,
        ["sInt32"] = Varint,
        ["int32"] = Varint,
        ["double"] = Fixed64,
        ["string"] = LengthPrefixed,
        ["float"] = Fixed32,
        ["message"] = LengthPrefixed,
    };

    /// <summary>Whether a repeated field of the type is one head, a count and the values.</summary>
    public bool isSimpleType(string type) => types.Contains(type);

    /// <summary>The wire type that goes into a field head.</summary>
    public int containType(string type) => typeMap.GetValueOrDefault(type, LengthPrefixed);
}
