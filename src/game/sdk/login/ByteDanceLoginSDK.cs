namespace Engine;

/// <summary>The login of the channel that brings its own ads too.</summary>
[AndroidPlatform(SDKType.ByteDance)]
public sealed class ByteDanceLoginSDK() : BaseLoginSDK(JavaClasses.ByteDance);
