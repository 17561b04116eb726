namespace Engine;

/// <summary>Chooses the facades for one operating system.</summary>
public abstract class BaseSDKBuilder
{
    protected SDKPackage sdk { get; } = new();

    public abstract void BuildSDK();

    public SDKPackage GetSDK() => sdk;
}
