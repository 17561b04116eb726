using System.Numerics;

namespace Platform.Graphics;

/// <summary>A point on the centre line of a <see cref="Painter.Strip"/>.</summary>
public readonly record struct StripPoint(Vector3 Position, float Width, Color Color);
