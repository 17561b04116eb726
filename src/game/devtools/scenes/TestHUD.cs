/*
 * Shows a column of four buttons, each of which creates HUD objects on the shared canvases with
 * the values set in the properties. OnStart registers the animation curves, which the text buttons
 * then play by name. Texts and images are left to their canvases once created, while bars are also
 * kept in a list so that OnLateUpdate can push the current progress into them.
 */
using System.Numerics;
using Engine;
using Platform;
using Platform.Bundles;
using Platform.Diagnostics;

/// <summary>Buttons that put texts, bars and images on the HUD canvases, to check their skins and curves.</summary>
public sealed class TestHUD : DebugPanel
{
    private const float ButtonHeight = 80;
    private const float WideButton = 220;
    private const float NarrowButton = 200;
    private const float TextHeight = 0.96f;
    private const float BarScale = 4;
    private const float ImagePlaySpeed = 1f / 12;
    /// <summary>
    /// The default tipText starts with this key, so the critical test shows a part that ignores the
    /// colour beside digits that take it.
    /// </summary>
    private const string CriticalKey = "暴击";

    private static readonly Rect Column = new(16, 16, WideButton, 4 * ButtonHeight);

    /// <summary>The HUD package; by default the battles' own.</summary>
    public Template? packageGo { get; set; }

    /// <summary>For every test bar, up to <see cref="HUDProgress.Full"/>.</summary>
    public float progress { get; set; }

    public Color color { get; set; } = Color.White;

    public string tipText { get; set; } = "暴击110";

    public string moveName { get; set; } = "move";

    public string scaleName { get; set; } = "scale";

    public string alphaName { get; set; } = "alpha";

    /// <summary>The last plain test text.</summary>
    public HUDText? hudText { get; private set; }

    public List<HUDProgress> hudProgress { get; } = [];

    /// <summary>
    /// A template that lacks the component counts like no template at all: the loaded package
    /// supplies the curves.
    /// </summary>
    protected override void OnStart() =>
        (packageGo?.Prototype.Get<HUDPackageComponent>() ?? HUDPackageComponent.Load())?.RegisterCurves();

    protected override void OnLateUpdate()
    {
        // Runs over the bars of all earlier presses too, so a change of the property shows on each
        // of them. The cast cuts off the fraction: 99.9 becomes 99.
        foreach (HUDProgress bar in hudProgress)
            bar.Progress = (int)progress;
    }

    protected override void OnGui(DebugGui gui)
    {
        gui.Skin = gui.Skin with { ButtonHeight = ButtonHeight };
        gui.BeginColumn(Column);
        if (gui.Button("HUDText", WideButton))
            hudText = CreateText(x: 0, uncolored: null).PlayMove(moveName).PlayScale(scaleName).PlayAlpha(alphaName);
        // Uses fixed curve names and stands two units to the side, so it can be compared with the
        // plain text, whose curves can be changed through the properties.
        if (gui.Button("BaoJiHUDText", WideButton))
            CreateText(x: 2, CriticalKey).PlayMove("move").PlayScale("baojiscale").PlayAlpha("alpha");
        // Each press adds another pair at the same two places; the older bars stay in the list.
        if (gui.Button("HUDProgress", NarrowButton))
            hudProgress.AddRange([CreateBar("normal", y: 0), CreateBar("boss", y: 2)]);
        if (gui.Button("HUDImage", NarrowButton))
            CreateImage();
    }

    private static void CreateImage()
    {
        HUDImage image = HUDImageCanvas.Instance.CreateHUD();
        image.Position = new Vector3(0, -2, 0);
        image.Skin = "num";
        image.PlaySpeed = ImagePlaySpeed;
    }

    private HUDText CreateText(float x, string? uncolored)
    {
        HUDText text = HUDTextCanvas.Instance.CreateHUD();
        text.Text = tipText;
        // With null the colour below applies to the whole text.
        if (uncolored != null)
            text.AddIgnoreColorKey(uncolored);
        text.Color = color;
        text.Position = new Vector3(x, TextHeight, 0);
        return text;
    }

    private HUDProgress CreateBar(string skin, float y)
    {
        HUDProgress bar = HUDProgressCanvas.Instance.CreateHUD();
        bar.Skin = skin;
        bar.Progress = (int)progress;
        bar.Scale = BarScale;
        bar.Position = new Vector3(0, y, 0);
        return bar;
    }
}
