namespace NetDriver;

/// <summary>Lobby framing: a type byte, a 24-bit big-endian body length, the body.</summary>
public static class PackageProtocol
{
    public const int HEADER_LENGTH = 4;

    public static byte[] encode(PackageType type, byte[]? body = null)
    {
        body ??= [];
        return [(byte)type, (byte)(body.Length >> 16), (byte)(body.Length >> 8), (byte)body.Length, .. body];
    }

    /// <summary>Splits one package that has already been cut to its declared length.</summary>
    public static Package decode(byte[] bytes) => new((PackageType)bytes[0], bytes[HEADER_LENGTH..]);

    internal static int BodyLength(ReadOnlySpan<byte> head) => (head[1] << 16) | (head[2] << 8) | head[3];
}
