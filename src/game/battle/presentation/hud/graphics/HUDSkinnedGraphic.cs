namespace Engine;

/// <summary>A HUD element whose pictures are chosen by the key of a skin.</summary>
public abstract class HUDSkinnedGraphic : BaseHUDGraphic
{
    private string? _skin;

    /// <summary>An unknown skin draws nothing.</summary>
    public string? Skin
    {
        get => _skin;
        set
        {
            if (Change(ref _skin, value))
                UpdateMeshInfo();
        }
    }

    public override void Start()
    {
        base.Start();
        _skin = null;
    }
}
