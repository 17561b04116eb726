using System.Text.Json.Nodes;

namespace NetDriver;

/// <summary>A decoded lobby message, whose body is either an object or unparsed text.</summary>
/// <param name="id">The request that it answers; 0 for a push.</param>
public sealed record Message(MessageType type, int routeId, uint id, JsonObject? data, string? rawData);
