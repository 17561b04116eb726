namespace Engine;

/// <summary>Utilities that find no packaged file. No builder chooses them.</summary>
public sealed class IOSUtilitySDK : BaseUtilitySDK
{
    public override byte[]? LoadBytes(string path) => null;
}
