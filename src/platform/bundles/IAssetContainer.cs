namespace Platform.Bundles;

/// <summary>An asset whose parts can be referred to as "@asset#part", such as the sprites of an atlas.</summary>
public interface IAssetContainer
{
    object? FindPart(string name);
}
