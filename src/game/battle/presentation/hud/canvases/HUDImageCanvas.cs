/*
 * Steps the icons' frames in OnUpdate, which the base runs after any rebuild, so changed texture
 * coordinates patch the current mesh.
 */
namespace Engine;

/// <summary>Draws and animates the icons.</summary>
public sealed class HUDImageCanvas : BaseHUDCanvas<HUDImage, HUDImageInfo>
{
    private static HUDImageCanvas? instance;

    public static HUDImageCanvas Instance => instance ??= new HUDImageCanvas();

    protected override void OnUpdate(float delta)
    {
        for (int i = 0; i < Huds.Count; i++)
            Huds[i].Update(delta);
    }

    protected override void OnDispose() => instance = null;
}
