using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Platform;
using Platform.Bundles;
using Platform.Graphics;
using Platform.Scene;
using Platform.Widgets;
using Util;

namespace UI;

/// <summary>
/// Draws scene objects into render textures that holders show. One camera serves them all: each object in turn is put
/// on the only layer that it sees.
/// </summary>
public sealed class UIRenderTexture : TSingleton<UIRenderTexture>
{
    public const int RENDER_LAYER = 10;
    public const int HIDDEN_LAYER = 11;

    private const string CameraTemplate = "Manager/UIRenderTexture";

    private static readonly Vector3 CameraPosition = new(0, 1, 0);

    /// <summary>Models stand on the bottom edge of their texture; effects lie at its centre.</summary>
    private static readonly Vector3 ModelRootPosition = new(0, -5, 100), EffectRootPosition = new(0, 0, 10);

    private readonly List<UIRenderTextureUnit> m_lstUnit = [];
    private SceneObject? m_goUIRenderTexture;
    private Camera? m_camera;
    private Transform? m_tfModelRoot;
    private Transform? m_tfEffectRoot;
    private bool m_bRenderLast;
    private Vector2 m_vDesignResolution;

    public Vector2 DesignResolution => m_vDesignResolution;

    public static void SetLayer(SceneObject? target, int layer) => target?.SetLayerRecursively(layer);

    /// <summary>Builds the camera and the two roots, unless they exist.</summary>
    [MemberNotNull(nameof(m_tfModelRoot), nameof(m_tfEffectRoot))]
    public void StartUp()
    {
        if (m_tfModelRoot != null && m_tfEffectRoot != null)
            return;

        m_goUIRenderTexture = PackagedResources.Load<Template>(CameraTemplate)?.Instantiate();
        m_camera = m_goUIRenderTexture?.Get<Camera>()
            ?? throw new InvalidDataException($"There is no camera in \"{CameraTemplate}\".");
        m_goUIRenderTexture.Name = nameof(UIRenderTexture);
        m_goUIRenderTexture.SurvivesSceneLoads = true;
        m_camera.Transform.Position = CameraPosition;
        m_camera.LayerMask = Layers.Mask(RENDER_LAYER);
        m_camera.ClearColor = new Color(0, 0, 0, 0);
        m_camera.Enabled = false;

        m_tfModelRoot = CreateRoot("ModelRoot", m_camera.Transform, ModelRootPosition);
        m_tfEffectRoot = CreateRoot("EffectRoot", m_camera.Transform, EffectRootPosition);
        OnStageResized();
        WidgetRoot.Current.Resized += OnStageResized;
    }

    public void OnStageResized()
    {
        WidgetRoot stage = WidgetRoot.Current;
        var scale = new Vector3(stage.StageScale * stage.ContentScale);
        m_tfModelRoot?.LocalScale = scale;
        m_tfEffectRoot?.LocalScale = scale;
        m_vDesignResolution = stage.DesignSize;
    }

    /// <summary>Shows an object in a holder, in place of the one that it shows.</summary>
    public void AddModel(Holder holder, SceneObject drawn, bool bModel)
    {
        StartUp();
        RemoveModel(holder);
        Transform root = bModel ? m_tfModelRoot : m_tfEffectRoot;
        m_lstUnit.Add(new UIRenderTextureUnit(holder, drawn, bModel, root, DesignResolution.Y));

        // Or the scene's cameras would see it until the next drawing.
        HideAll();
        CheckModelRender();
    }

    public void RemoveModel(Holder holder)
    {
        if (GetModel(holder) is not { } unit)
            return;

        unit.Destroy();
        m_lstUnit.Remove(unit);
        CheckModelRender();
    }

    public UIRenderTextureUnit? GetModel(Holder holder) => m_lstUnit.Find(unit => unit.holder == holder);

    /// <summary>Switches the drawing on with the first unit, and off with the last.</summary>
    public void CheckModelRender()
    {
        bool isNeeded = m_lstUnit.Count > 0;
        if (isNeeded == m_bRenderLast)
            return;

        m_bRenderLast = isNeeded;
        m_goUIRenderTexture?.SetActive(isNeeded);
        if (isNeeded)
        {
            WidgetRoot.Current.FrameTicked += RenderModel;
            RenderModel();
        }
        else
        {
            WidgetRoot.Current.FrameTicked -= RenderModel;
        }
    }

    /// <summary>Draws every unit, and drops those whose holder has been disposed.</summary>
    public void RenderModel()
    {
        for (int i = m_lstUnit.Count - 1; i >= 0; i--)
        {
            UIRenderTextureUnit unit = m_lstUnit[i];
            if (unit.IsVaild)
            {
                Draw(unit);
                continue;
            }

            unit.Destroy();
            m_lstUnit.RemoveAt(i);
        }

        HideAll();
        CheckModelRender();
    }

    private static Transform CreateRoot(string name, Transform camera, Vector3 position) =>
        new SceneObject(name, camera) { Layer = HIDDEN_LAYER, Transform = { LocalPosition = position } }.Transform;

    private void Draw(UIRenderTextureUnit unit)
    {
        unit.Show();
        HideAll();
        SetLayer(unit.go, RENDER_LAYER);
        m_camera?.Target = unit.renderTexture;
        m_camera?.Render();
    }

    private void HideAll()
    {
        SetLayer(m_tfModelRoot?.SceneObject, HIDDEN_LAYER);
        SetLayer(m_tfEffectRoot?.SceneObject, HIDDEN_LAYER);
    }
}
