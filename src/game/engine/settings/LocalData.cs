namespace Engine;

/// <summary>One of the player's local settings.</summary>
public sealed record LocalData(string strName, string? strValue);
