/*
 * Holds a static instance, settable from outside, through which other code reaches two scene
 * roots.
 */
using Platform.Scene;

// TODO
public class MapCameraScaler : Behaviour
{
    public static MapCameraScaler? Instance { get; set; }

    public SceneObject? LevelCollection { get; private set; }

    public SceneObject? TopCollection { get; private set; }

    public void FitCameraSize() { }
}
