namespace Engine;

/// <summary>A HUD element whose pictures are chosen by the key of a skin.</summary>
public abstract class HUDSkinnedGraphic : BaseHUDGraphic
{
    private string? skin;

    /// <summary>An unknown skin draws nothing.</summary>
    public string? Skin
    {
        get => skin;
        set
        {
            if (Change(ref skin, value))
                UpdateMeshInfo();
        }
    }

    public override void Start()
    {
        base.Start();
        skin = null;
    }
}
