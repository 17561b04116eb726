using System.Text.Json.Nodes;

namespace GameMsg;

/// <summary>A lobby message without members, which travels as <c>{}</c>.</summary>
public abstract class EmptyMessage<TSelf> where TSelf : EmptyMessage<TSelf>
{
    public static TSelf Deserialize(JsonObject json, TSelf instance) => instance;

    public static JsonObject Serialize(TSelf instance) => [];

    public void Clear()
    {
    }
}
