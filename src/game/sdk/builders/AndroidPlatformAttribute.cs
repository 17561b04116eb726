namespace Engine;

/// <summary>Marks an Android facade as the choice for an SDK kind.</summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true, Inherited = false)]
public sealed class AndroidPlatformAttribute(SDKType kind) : Attribute
{
    public SDKType sdkType => kind;
}
