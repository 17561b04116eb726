/*
 * Converts the greeting between a JSON object and typed fields, with a nested object for each of
 * "sys" and "user". Deserialize fills the instance it is given, and the Has flags record which
 * members the JSON carried. Serialize throws when a required property is null, so Version and Type
 * must be set first.
 */
using System.Text.Json.Nodes;
using NetDriver;

namespace GameMsg;

/// <summary>The client's greeting on a new lobby connection.</summary>
public sealed class HandShakeSyn
{
    public SysObj Sys { get; set; } = new();
    public UserObj User { get; set; } = new();
    public bool HasSys { get; private set; }
    public bool HasUser { get; private set; }

    public static HandShakeSyn Deserialize(JsonObject json, HandShakeSyn instance)
    {
        instance.HasSys = json.Required("sys", value => SysObj.Deserialize(value.Members(), instance.Sys));
        instance.HasUser = json.Required("user", value => UserObj.Deserialize(value.Members(), instance.User));
        return instance;
    }

    public static JsonObject Serialize(HandShakeSyn instance) => new()
    {
        ["sys"] = SysObj.Serialize(JsonMembers.Require(instance.Sys, nameof(Sys))),
        ["user"] = UserObj.Serialize(JsonMembers.Require(instance.User, nameof(User))),
    };

    /// <summary>
    /// Resets values in place, keeping the nested objects. The Has flags stay until the next
    /// Deserialize assigns them.
    /// </summary>
    public void Clear()
    {
        Sys.Clear();
        User.Clear();
    }

    public sealed class SysObj
    {
        public string? Version { get; set; }
        public string? Type { get; set; }
        public bool HasVersion { get; private set; }
        public bool HasType { get; private set; }

        /// <summary>
        /// A missing member is excused only by a non-zero "code" inside "sys" itself; one in the
        /// enclosing message does not count.
        /// </summary>
        public static SysObj Deserialize(JsonObject json, SysObj instance)
        {
            instance.HasVersion = json.Required("version", value => instance.Version = JsonText.Of(value));
            instance.HasType = json.Required("type", value => instance.Type = JsonText.Of(value));
            return instance;
        }

        public static JsonObject Serialize(SysObj instance) => new()
        {
            ["version"] = JsonMembers.Require(instance.Version, nameof(Version)),
            ["type"] = JsonMembers.Require(instance.Type, nameof(Type)),
        };

        /// <summary>
        /// The empty string, unlike null, passes the check in Serialize.
        /// </summary>
        public void Clear() => Version = Type = "";
    }

    public sealed class UserObj : EmptyMessage<UserObj>;
}
