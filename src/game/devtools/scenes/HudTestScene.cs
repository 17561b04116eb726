/*
 * Loads the resource manifest and the HUD package once, then moves the text, progress and image
 * canvases on by the elapsed time in every frame, as no battle is there to do it.
 */
using Engine;
using Platform;
using Platform.Scene;

/// <summary>Runs the HUD canvases without a battle, for <see cref="TestHUD"/>.</summary>
public sealed class HudTestScene : Behaviour
{
    protected override void OnCreate()
    {
        GameInstance.Instance.ResourceManager.InitManifest();
        HUDPackageComponent.Load()?.InitFloatingCanvases();
    }

    protected override void OnUpdate()
    {
        HUDTextCanvas.Instance.Update(Time.Delta);
        HUDProgressCanvas.Instance.Update(Time.Delta);
        HUDImageCanvas.Instance.Update(Time.Delta);
    }

    protected override void OnQuit() => GameInstance.Instance.Dispose();
}
