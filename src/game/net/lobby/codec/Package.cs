namespace NetDriver;

/// <summary>One unit of the lobby's byte stream.</summary>
public sealed class Package(PackageType type, byte[] body)
{
    public readonly PackageType type = type;
    public readonly int length = body.Length;
    public readonly byte[] body = body;
}
