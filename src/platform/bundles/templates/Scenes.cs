using Platform.Scene;

namespace Platform.Bundles;

/// <summary>Scenes are templates among the packaged resources; their top-level children are the root objects.</summary>
public static class Scenes
{
    private const string Folder = "Scenes/";

    /// <summary>Replaces the scene. Objects marked to survive scene loads stay.</summary>
    public static void Load(string name)
    {
        Template template = PackagedResources.Load<Template>(Folder + name)
            ?? throw new InvalidOperationException($"The scene \"{name}\" is missing from {Folders.Packaged}.");
        Runtime.Current.Scene.Unload();

        SceneObject holder = template.Build(parent: null, out _);
        SceneObject[] roots = [.. holder.Transform.Children.Select(child => child.SceneObject)];
        SceneObject.ReleaseAsRoots(roots);
        holder.DestroyNow();
    }
}
