/// <summary>A transformation that waits for the creation of the hero that it gives.</summary>
public sealed record TransformHeroInfo(int instId, int cellId, int camp, int transformType);
