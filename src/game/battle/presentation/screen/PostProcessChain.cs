using System.Numerics;
using Platform;
using Platform.Bundles;
using Platform.Graphics;
using Platform.Scene;
using Util;
using Varn;

namespace Engine;

/// <summary>Runs the full-screen effects. The only one is the alert that pulses when the player loses life.</summary>
public sealed class PostProcessChain : TSingleton<PostProcessChain>
{
    private const string AlertAsset = "fx_yujing";

    /// <summary>The alert's mesh fills a 9:16 view of this orthographic size.</summary>
    private const float AlertHalfHeight = 64;

    private const float AlertAspect = 9f / 16f;
    private const float AlphaPerSecond = 1.5f;
    private const float PeakAlpha = 0.8f;

    private static readonly Vector3 AlertPosition = new(0, 0, -3);

    private readonly PpsInfo[] times = new PpsInfo[(int)PostProcess.PPS_End];
    private readonly PropertyBlock mpb = new();
    private int ppcStatus;
    private SceneObject? alertFx;
    private MeshRenderer? alertRender;

    /// <summary>The alert's tint: white, with the pulse as its alpha.</summary>
    private Color c;

    private bool _disposed;

    private static Camera? CurrentCamera => World.Instance?.MainCamera ?? Camera.Main;

    private ref PpsInfo Alert => ref times[(int)PostProcess.BloodAlert];

    public override void Init() => GameInstance.Instance.ResourceManager.AsyncLoadModel(
        typeof(FxEffect), AlertAsset, null, OnLoadAlert, AlertAsset, -1, false, true);

    public void OnLoadAlert(AssetLoader? loader, AssetBundleInfo? ab, object? go)
    {
        if (loader == null || go is not Template template)
            return;

        // After a very short battle nobody would be left to destroy it.
        if (!_disposed && CurrentCamera is { } camera)
            CreateAlert(template, camera);
        GameInstance.Instance.ResourceManager.ClearModel(loader.strAssetBundle);
    }

    /// <summary>Starts an effect. The alert takes its seconds, and lasts for them or for what it had left.</summary>
    public void AddPostProcess(PostProcess type, params ReadOnlySpan<float> args)
    {
        if (type == PostProcess.BloodAlert && args is [float seconds, ..])
        {
            Alert.remain = Math.Max(Alert.remain, seconds);
            if (alertRender is { Enabled: false })
            {
                SetAlpha(mpb, 0);
                alertRender.Enabled = true;
            }
        }
        ppcStatus |= Bit(type);
    }

    public void RemovePostProcess(PostProcess type)
    {
        if (!IsActive(type))
            return;

        if (type == PostProcess.BloodAlert)
        {
            alertRender?.Enabled = false;
            Alert.time = 0;
        }
        ppcStatus &= ~Bit(type);
    }

    public bool IsActive(PostProcess type) => (ppcStatus & Bit(type)) != 0;

    public void Update(float deltaSeconds)
    {
        if (!IsActive(PostProcess.BloodAlert))
            return;

        Alert.remain -= deltaSeconds;
        Alert.time += deltaSeconds;
        if (alertRender != null && CurrentCamera is { } camera)
        {
            float scale = camera.OrthographicSize / AlertHalfHeight;
            alertRender.Transform.LocalScale = new Vector3(scale * camera.Aspect / AlertAspect, scale, 0);
            SetAlpha(mpb, PeakAlpha - Math.Abs(Alert.time * AlphaPerSecond % (2 * PeakAlpha) - PeakAlpha));
        }

        if (Alert.remain <= 0)
            RemovePostProcess(PostProcess.BloodAlert);
    }

    /// <summary>Hides the alert for the rest of the battle.</summary>
    public void Clear() => alertRender?.SceneObject.SetActive(false);

    public override void Dispose()
    {
        base.Dispose();
        alertFx?.Destroy();
        (alertFx, alertRender, _disposed) = (null, null, true);
    }

    private static int Bit(PostProcess type) => 1 << (int)type;

    private void SetAlpha(PropertyBlock properties, float alpha)
    {
        c = c with { A = alpha };
        properties.SetColor(ConstDefine.TINT_COLOR_ID, c);
    }

    private void CreateAlert(Template template, Camera camera)
    {
        float scale = camera.OrthographicSize / AlertHalfHeight;
        alertFx = template.Instantiate(camera.Transform);
        alertFx.Layer = Layers.Default;
        alertFx.Transform.LocalRotation = Quaternion.Identity;
        alertFx.Transform.LocalScale = new Vector3(scale, scale, 0);
        alertFx.Transform.LocalPosition = AlertPosition;

        alertRender = alertFx.Get<MeshRenderer>();
        alertRender?.Enabled = IsActive(PostProcess.BloodAlert);
        alertRender?.Properties = mpb;
        c = Color.White with { A = 0 };
        if (alertRender?.Material is { } shared)
            SetAlpha(shared, 0);
    }

    /// <summary>For how many seconds an effect has run, and how many it has left.</summary>
    private record struct PpsInfo(float time, float remain);
}
