/*
 * Converts the handshake answer between JSON and a tree of typed objects: the result code, the
 * "sys" settings with their nested protocol descriptions, and the "user" object. Deserialize works
 * from the outside in, filling the existing nested instances rather than making new ones. A member
 * that is absent leaves its property untouched, so an instance that is reused needs Clear before
 * each Deserialize. The Has flags tell an absent member from one that was sent with a default
 * value.
 */
using System.Text.Json.Nodes;
using NetDriver;

namespace GameMsg;

/// <summary>The lobby's answer to the handshake.</summary>
public sealed class HandShakeSynAck
{
    public int Code { get; set; }
    public SysObj Sys { get; set; } = new();
    public UserObj User { get; set; } = new();
    public bool HasCode { get; private set; }
    public bool HasSys { get; private set; }
    public bool HasUser { get; private set; }

    /// <summary>
    /// Throws when "code" is absent, since only a non-zero "code" excuses a missing member. An
    /// answer of {"code": 500} is therefore accepted alone, with HasSys and HasUser false, while
    /// {"code": 0} throws for want of "sys".
    /// </summary>
    public static HandShakeSynAck Deserialize(JsonObject json, HandShakeSynAck instance)
    {
        instance.HasCode = json.Required("code", value => instance.Code = JsonText.ToInt(value));
        instance.HasSys = json.Required("sys", value => SysObj.Deserialize(value.Members(), instance.Sys));
        instance.HasUser = json.Required("user", value => UserObj.Deserialize(value.Members(), instance.User));
        return instance;
    }

    /// <summary>
    /// Sys and User must not be null, and neither must Sys.DictVersion, or this throws
    /// ArgumentNullException.
    /// </summary>
    public static JsonObject Serialize(HandShakeSynAck instance) => new()
    {
        ["code"] = instance.Code,
        ["sys"] = SysObj.Serialize(JsonMembers.Require(instance.Sys, nameof(Sys))),
        ["user"] = UserObj.Serialize(JsonMembers.Require(instance.User, nameof(User))),
    };

    /// <summary>
    /// Empties the nested objects rather than replacing them, so references to Sys and User stay
    /// valid. The Has flags are not reset here.
    /// </summary>
    public void Clear()
    {
        Code = 0;
        Sys.Clear();
        User.Clear();
    }

    public sealed class SysObj
    {
        public string? DictVersion { get; set; }

        /// <summary>Seconds between heartbeats; 0 asks for none.</summary>
        public int Heartbeat { get; set; }

        public bool UseDict { get; set; }
        public SysProtosObj Protos { get; set; } = new();
        public string? Type { get; set; }
        public string? Version { get; set; }
        public bool HasDictVersion { get; private set; }
        public bool HasHeartbeat { get; private set; }
        public bool HasUseDict { get; private set; }
        public bool HasProtos { get; private set; }
        public bool HasType { get; private set; }
        public bool HasVersion { get; private set; }

        /// <summary>
        /// Only "dictVersion" is required. That check reads "code" from this nested object, so a
        /// failing code in the outer message does not excuse a "sys" without it.
        /// </summary>
        public static SysObj Deserialize(JsonObject json, SysObj instance)
        {
            instance.HasDictVersion = json.Required("dictVersion", value => instance.DictVersion = JsonText.Of(value));
            instance.HasHeartbeat = json.Optional("heartbeat", value => instance.Heartbeat = JsonText.ToInt(value));
            // The number becomes a flag: 0 gives false, and any other value, such as 1, gives
            // true.
            instance.HasUseDict = json.Optional("useDict", value => instance.UseDict = JsonText.ToInt(value) != 0);
            // A "protos" that is present but not an object counts as an empty one: HasProtos is
            // true while its three inner flags are false.
            instance.HasProtos =
                json.Optional("protos", value => SysProtosObj.Deserialize(value.Members(), instance.Protos));
            instance.HasType = json.Optional("type", value => instance.Type = JsonText.Of(value));
            instance.HasVersion = json.Optional("version", value => instance.Version = JsonText.Of(value));
            return instance;
        }

        /// <summary>
        /// Type and Version may be null and are then written as JSON nulls, so their keys are
        /// always present.
        /// </summary>
        public static JsonObject Serialize(SysObj instance) => new()
        {
            ["dictVersion"] = JsonMembers.Require(instance.DictVersion, nameof(DictVersion)),
            ["heartbeat"] = instance.Heartbeat,
            ["useDict"] = instance.UseDict,
            ["protos"] = SysProtosObj.Serialize(instance.Protos),
            ["type"] = instance.Type,
            ["version"] = instance.Version,
        };

        /// <summary>
        /// Protos is used without a null check here and in Serialize, so it must keep an instance.
        /// </summary>
        public void Clear()
        {
            DictVersion = Type = Version = "";
            Heartbeat = 0;
            UseDict = false;
            Protos.Clear();
        }
    }

    /// <summary>The protocol descriptions of both directions, as JSON text.</summary>
    public sealed class SysProtosObj
    {
        public string? Server { get; set; }
        public string? Client { get; set; }
        public string? Version { get; set; }
        public bool HasServer { get; private set; }
        public bool HasClient { get; private set; }
        public bool HasVersion { get; private set; }

        /// <summary>
        /// Nothing is required, so a lobby may send one direction, both or neither. The texts are
        /// stored as they come and parsed by the receiver.
        /// </summary>
        public static SysProtosObj Deserialize(JsonObject json, SysProtosObj instance)
        {
            instance.HasServer = json.Optional("server", value => instance.Server = JsonText.Of(value));
            instance.HasClient = json.Optional("client", value => instance.Client = JsonText.Of(value));
            instance.HasVersion = json.Optional("version", value => instance.Version = JsonText.Of(value));
            return instance;
        }

        public static JsonObject Serialize(SysProtosObj instance) => new()
        {
            ["server"] = instance.Server,
            ["client"] = instance.Client,
            ["version"] = instance.Version,
        };

        public void Clear() => Server = Client = Version = "";
    }

    public sealed class UserObj
    {
        /// <summary>The version of the lobby protocol.</summary>
        public int Lv { get; set; }

        public bool HasLv { get; private set; }

        /// <summary>
        /// "lv" is required unless this object has a non-zero "code" of its own.
        /// </summary>
        public static UserObj Deserialize(JsonObject json, UserObj instance)
        {
            instance.HasLv = json.Required("lv", value => instance.Lv = JsonText.ToInt(value));
            return instance;
        }

        public static JsonObject Serialize(UserObj instance) => new() { ["lv"] = instance.Lv };

        public void Clear() => Lv = 0;
    }
}
