using UI;

namespace Engine;

/// <summary>A loader and the address of the picture that it has asked for.</summary>
public sealed record UIGLoaderLoad(UIGLoader Loader, string Url);
