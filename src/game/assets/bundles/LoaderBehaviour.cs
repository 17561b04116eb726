using Platform.Scene;

namespace Engine;

/// <summary>Only hosts routines.</summary>
public sealed class LoaderBehaviour : Behaviour
{
    /// <summary>A host on a new scene object that survives scene loads.</summary>
    internal static LoaderBehaviour Create(string objectName) =>
        new SceneObject(objectName) { SurvivesSceneLoads = true }.Add<LoaderBehaviour>();
}
