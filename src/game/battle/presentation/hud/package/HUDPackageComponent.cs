using Platform.Scene;

namespace Engine;

/// <summary>
/// The content of the batched HUD, as the template "hudpackage" delivers it. Each list has one atlas.
/// </summary>
public sealed class HUDPackageComponent : Behaviour
{
    public const string TemplateName = "hudpackage";

    public List<HUDTextInfo> textInfos { get; set; } = [];

    public List<HUDProgressInfo> progressInfos { get; set; } = [];

    public List<HUDImageInfo> imageInfos { get; set; } = [];

    public List<HUDKeyframeInfo> keyframeInfos { get; set; } = [];

    public List<HUDTextInfo> cellTextInfos { get; set; } = [];

    /// <summary>The package of the battles; null when its template does not load.</summary>
    public static HUDPackageComponent? Load() =>
        Varn.EffectTemplates.Load(TemplateName)?.Prototype.Get<HUDPackageComponent>();

    /// <summary>Readies every HUD canvas for a battle: texts draw over bars, and bars over icons.</summary>
    public void InitCanvases()
    {
        InitMeshCanvases();
        HudFguiComCanvas.Instance.Initial();
        RegisterCurves();
        CellPosTextCanvas.Instance.Layer = Layers.Of("TransparentFX");
        CellPosTextCanvas.Instance.Initial(cellTextInfos);
    }

    /// <summary>Readies the icon, bar and text canvases, with the texts' curves.</summary>
    public void InitFloatingCanvases()
    {
        InitMeshCanvases();
        RegisterCurves();
    }

    /// <summary>Initialising the text canvas forgets its curves, so this comes after it.</summary>
    public void RegisterCurves()
    {
        foreach (HUDKeyframeInfo info in keyframeInfos)
            HUDTextCanvas.Instance.RegisterCurve(info.name, info.curve);
    }

    private void InitMeshCanvases()
    {
        HUDImageCanvas.Instance.Initial(imageInfos);
        HUDProgressCanvas.Instance.SortingOrder = 2;
        HUDProgressCanvas.Instance.Initial(progressInfos);
        HUDTextCanvas.Instance.SortingOrder = 3;
        HUDTextCanvas.Instance.Initial(textInfos);
    }
}
