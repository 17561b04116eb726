/*
 * Converts the kick notice between JSON and its single Reason. An absent "reason" throws unless
 * the object has a non-zero "code", in which case HasReason is false.
 */
using System.Text.Json.Nodes;
using NetDriver;

namespace GameMsg.ProtoBuf;

/// <summary>The lobby throws the client out.</summary>
public sealed class PushBeKicked
{
    public string? Reason { get; set; }
    public bool HasReason { get; private set; }

    public static PushBeKicked Deserialize(JsonObject json, PushBeKicked instance)
    {
        instance.HasReason = json.Required("reason", value => instance.Reason = JsonText.Of(value));
        return instance;
    }

    public static JsonObject Serialize(PushBeKicked instance) =>
        new() { ["reason"] = JsonMembers.Require(instance.Reason, nameof(Reason)) };

    /// <summary>
    /// Leaves HasReason as it was; the next Deserialize sets it.
    /// </summary>
    public void Clear() => Reason = "";
}
