using Engine;

namespace Varn;

/// <summary>A place for a trap: a path distance and its point.</summary>
public readonly record struct PitfallPosInfo(int Dist, FVector2 Pos);
