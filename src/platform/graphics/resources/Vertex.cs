using System.Numerics;

namespace Platform.Graphics;

/// <summary>The one vertex format. Texture coordinates run from (0, 0) at the top left to (1, 1).</summary>
public record struct Vertex(Vector3 Position, Color32 Color, Vector2 Uv);
