namespace Engine;

/// <summary>A value and the frame from which it holds.</summary>
public readonly record struct SnapshotItem<T>(int FrameRate, T Value);
