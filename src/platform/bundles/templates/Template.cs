using System.Text.Json;
using Platform.Scene;

namespace Platform.Bundles;

/// <summary>An authored tree of scene objects with their behaviours. It outlives its bundle.</summary>
public sealed class Template
{
    public const string Kind = "template";

    private readonly JsonElement _json;
    private readonly Dictionary<AssetReference, object[]> _assets;

    private Template(AssetSource source)
    {
        Name = source.Name;
        _json = source.Json;
        _assets = AssetReference.FindAll(_json).Distinct().ToDictionary(reference => reference, source.Resolve);

        // Built now, so that a faulty template fails where it is loaded and not in the middle of a battle.
        Prototype = Build(parent: null, out _);
        Prototype.Transform.Unlink();
    }

    public string Name { get; }

    /// <summary>
    /// The tree outside the scene, for reading its data. It is inactive: none of its hooks ever runs.
    /// </summary>
    public SceneObject Prototype { get; }

    /// <summary>
    /// Puts a new copy into the scene, with the authored transform as its local one. The creation hooks run inside
    /// this call, after every field of the copy is set.
    /// </summary>
    public SceneObject Instantiate(Transform? parent = null)
    {
        SceneObject root = Build(parent, out bool active);
        root.SetActive(active);
        return root;
    }

    /// <summary>Puts a new copy of one branch into the scene.</summary>
    /// <param name="path">The names from the root down to the branch, joined by '/'.</param>
    public SceneObject InstantiateBranch(string path, Transform? parent)
    {
        JsonElement json = _json;
        foreach (string name in path.Split('/'))
            json = json.GetProperty("children").EnumerateArray()
                .First(child => child.GetProperty("name").ValueEquals(name));

        SceneObject branch =
            new TemplateBuilder(reference => _assets[reference]).Build(json, path, parent, out bool active);
        branch.SetActive(active);
        return branch;
    }

    /// <summary>A new copy whose root is still switched off.</summary>
    internal SceneObject Build(Transform? parent, out bool authoredActive) =>
        new TemplateBuilder(reference => _assets[reference]).Build(_json, Name, parent, out authoredActive);

    private sealed class Reader : IAssetReader
    {
        public string Kind => Template.Kind;

        public object Read(AssetSource source) => new Template(source);
    }
}
