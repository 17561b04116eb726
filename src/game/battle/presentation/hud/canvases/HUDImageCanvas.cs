namespace Engine;

/// <summary>Draws and animates the icons.</summary>
public sealed class HUDImageCanvas : BaseHUDCanvas<HUDImage, HUDImageInfo>
{
    private static HUDImageCanvas? _instance;

    public static HUDImageCanvas Instance => _instance ??= new HUDImageCanvas();

    protected override void OnUpdate(float delta)
    {
        for (int i = 0; i < Huds.Count; i++)
            Huds[i].Update(delta);
    }

    protected override void OnDispose() => _instance = null;
}
