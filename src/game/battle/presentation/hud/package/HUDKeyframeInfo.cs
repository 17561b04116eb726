using Platform.Graphics;

namespace Engine;

/// <summary>A named curve that animates floating texts.</summary>
public record struct HUDKeyframeInfo(string name, Curve curve);
