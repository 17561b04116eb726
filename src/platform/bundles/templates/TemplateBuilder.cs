/*
 * Turns the JSON of a template into a tree of scene objects under an inactive root. Build calls
 * Fill, which walks the JSON recursively through AddChildren, sets up each object and queues its
 * behaviours in _unbound. Once the whole tree stands, Bind sets the queued fields through the base
 * binder, whose ReadText is overridden here so that a text can name an object by its path. A
 * builder serves a single Build, because the queue is not emptied afterwards.
 */
using System.Numerics;
using System.Text.Json;
using Platform.Scene;

namespace Platform.Bundles;

/// <summary>
/// Builds one copy of a template: first all objects, then the fields, which may point at any of them.
/// </summary>
internal sealed class TemplateBuilder(Func<AssetReference, object[]> resolve) : JsonBinder(resolve)
{
    private const string TypeMember = "type";

    /// <summary>
    /// Each behaviour with its whole JSON object, in the order in which Fill meets them. Binding
    /// has to wait, since a field may name an object that comes later in the JSON.
    /// </summary>
    private readonly List<(Behaviour Behaviour, JsonElement Fields)> _unbound = [];

    /// <summary>The object whose behaviour is being bound; paths start from it.</summary>
    private Transform? _origin;

    public SceneObject Build(JsonElement json, string name, Transform? parent, out bool authoredActive)
    {
        // The name is provisional: a "name" member replaces it in Fill. The root stays off even on
        // return, so the caller decides when to switch it on, by authoredActive.
        var root = new SceneObject(name, parent, active: false);
        try
        {
            authoredActive = Fill(root, json);
            foreach (var (behaviour, fields) in _unbound)
                Bind(behaviour, fields);
            return root;
        }
        catch
        {
            // An unknown member, behaviour or layout can fail halfway; without this the partial
            // tree would stay under the parent.
            root.DestroyNow();
            throw;
        }
    }

    protected override object? ReadText(string text, Type type)
    {
        if (type == typeof(Transform))
            return Find(text);
        if (type == typeof(SceneObject))
            return Find(text)?.SceneObject;
        // Takes the first behaviour on the object that is of the type or derived from it; a path
        // that leads nowhere gives null.
        if (type.IsAssignableTo(typeof(Behaviour)))
            return Find(text)?.SceneObject.Behaviours.FirstOrDefault(type.IsInstanceOfType);
        return base.ReadText(text, type);
    }

    /// <summary>Returns whether the object is authored as active.</summary>
    private bool Fill(SceneObject target, JsonElement json)
    {
        // Members apply in the order of the JSON. A child copies the layer its parent has when it
        // is created, so "layer" must stand before "children" to reach them.
        foreach (JsonProperty member in json.EnumerateObject())
        {
            JsonElement value = member.Value;
            switch (member.Name)
            {
                case "name":
                    target.Name = value.ToString();
                    break;
                case "layer":
                    target.Layer = Layers.Of(value.ToString());
                    break;
                case "position":
                    target.Transform.LocalPosition = ReadVector(value, defaultZ: 0);
                    break;
                case "rotation":
                    target.Transform.LocalEulerAngles = ReadVector(value, defaultZ: 0);
                    break;
                case "scale":
                    target.Transform.LocalScale = ReadVector(value, defaultZ: 1);
                    break;
                case "behaviours":
                    AddBehaviours(target, value);
                    break;
                case "children":
                    AddChildren(target, value);
                    break;
                // "active" is let through here because it is read below; a misspelt member fails
                // the build instead of being ignored.
                case not "active":
                    throw new InvalidDataException($"The object \"{target.Name}\" has no \"{member.Name}\".");
            }
        }
        return !json.TryGetProperty("active", out JsonElement active) || active.GetBoolean();
    }

    private void AddChildren(SceneObject parent, JsonElement children)
    {
        foreach (JsonElement json in children.EnumerateArray())
        {
            var child = new SceneObject(parent: parent.Transform) { Layer = parent.Layer };
            // The child is switched by its own flag only after its subtree is filled, and the root
            // above it is still off.
            child.SetActive(Fill(child, json));
        }
    }

    private void AddBehaviours(SceneObject target, JsonElement behaviours)
    {
        foreach (JsonElement json in behaviours.EnumerateArray())
            _unbound.Add((target.Add(BehaviourTypes.Create(json.GetProperty(TypeMember).ToString())), json));
    }

    private void Bind(Behaviour behaviour, JsonElement fields)
    {
        _origin = behaviour.Transform;
        foreach (JsonProperty member in fields.EnumerateObject())
        {
            if (!member.NameEquals(TypeMember))
                Set(behaviour, member);
        }
    }

    /// <summary>
    /// Walks from the bound behaviour's object: "../Bar" goes to the parent and looks for "Bar"
    /// there. A step that finds nothing carries null through to the end.
    /// </summary>
    private Transform? Find(string path) => path.Split('/').Aggregate(_origin, (at, name) => name switch
    {
        "." => at,
        ".." => at?.Parent,
        _ => at?.Find(name),
    });

    /// <summary>
    /// Needs at least two numbers. A scale of [2, 3] becomes (2, 3, 1), since a default of 0 would
    /// flatten the object, while a position of [2, 3] becomes (2, 3, 0).
    /// </summary>
    private static Vector3 ReadVector(JsonElement json, float defaultZ) =>
        new(json[0].GetSingle(), json[1].GetSingle(), json.GetArrayLength() > 2 ? json[2].GetSingle() : defaultZ);
}
