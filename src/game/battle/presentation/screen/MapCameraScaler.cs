using System.Numerics;
using Platform;
using Platform.Graphics;
using Platform.Scene;
using UI;

/// <summary>Fits the battle's cameras to the screen's width, zooms them in and out, and shakes the view.</summary>
public sealed class MapCameraScaler : Behaviour
{
    private const float PixelsPerUnit = 100;

    // Added to the fitted orthographic size.
    private const float ZoomedOutMargin = 1;
    private const float TallScreenMargin = 0.7f;

    private const float BossShakePeriod = 5;
    private const float BossShakeSeconds = 0.3f;

    /// <summary>Despite its name, 0 means that the device vibrates.</summary>
    private const string VibrationPreference = "IsVibration";

    public Vector2 referenceResolution = new(1080, 1920);
    public Camera[] cameras = [];

    /// <summary>Nothing reads this.</summary>
    public float maxOffset;

    /// <summary>The progress of the zoom, from 0 to 1, over seconds.</summary>
    public Curve inCurve = new();

    /// <inheritdoc cref="inCurve"/>
    public Curve outCurve = new();

    private float fitSize;

    /// <summary>The orthographic size at which the reference layout's height fills the screen.</summary>
    private float referenceSize;

    /// <summary>The reference layout's width over its height.</summary>
    private float scaleFactorReference;

    private Vector2 screenSize;

    /// <summary>The time of the last key of <see cref="curve"/>, when the zoom ends.</summary>
    private float lastTime;

    /// <summary>The curve of the last zoom that was started, or the zoom-in's before any.</summary>
    private Curve? curve;

    private float currSize;
    private float startSize;
    private float targetSize;
    private float elapseTime;
    private ZoomState animState;
    private Action? onComplete;
    private SceneObject? MapCamera;
    private SceneObject? HUDCollectionPool;
    private ShakeCamera? _shakeCamera;

    private enum ZoomState
    {
        None,
        In,
        Out,
    }

    public static MapCameraScaler? Instance { get; private set; }

    /// <summary>A root for HUD objects, which shakes with the map. Null before the scaler has started.</summary>
    public SceneObject? LevelCollection { get; private set; }

    /// <inheritdoc cref="LevelCollection"/>
    public SceneObject? TopCollection { get; private set; }

    /// <summary>Sizes the cameras so that the reference layout's width fills the screen.</summary>
    public void SetScaleFactor()
    {
        var size = new Vector2(Screen.Width, Screen.Height);
        if (size == screenSize)
            return;

        screenSize = size;
        fitSize = referenceSize * (scaleFactorReference / (size.X / size.Y));
        FitCameraSize();
    }

    public void SetCameraSize(float value)
    {
        if (value == currSize)
            return;

        currSize = value;
        foreach (Camera camera in cameras)
            camera.OrthographicSize = value;
    }

    public void FitCameraSize() => SetCameraSize(fitSize);

    /// <summary>
    /// Shows the zoomed-out view from which a battle starts. A running zoom ends without its completion.
    /// </summary>
    public void CorrectInSize()
    {
        (animState, onComplete) = (ZoomState.None, null);
        SetCameraSize(fitSize + ZoomedOutMargin);
    }

    /// <summary>Zooms in along the zoom-in curve, also when a zoom-out ran before.</summary>
    public void PlayInAnimation(Action? complete = null)
    {
        SetCameraSize(fitSize + ZoomedOutMargin);
        SelectCurve(inCurve);
        float size = UIGameClient.Instance.CheckAdapter() ? fitSize + TallScreenMargin : fitSize;
        StartZoom(ZoomState.In, size, complete);
    }

    public void PlayOutAnimation(Action? complete = null)
    {
        SelectCurve(outCurve);
        StartZoom(ZoomState.Out, fitSize + ZoomedOutMargin, complete);
    }

    /// <summary>Shakes the map camera and the HUD, unless they are shaking already, and vibrates the device.</summary>
    public void ShakeMapCamera(bool bossEff)
    {
        _shakeCamera = AddShake(MapCamera, bossEff, isAdd: false) ?? _shakeCamera;
        AddShake(HUDCollectionPool, bossEff, isAdd: true);
        if (Preferences.GetInt(VibrationPreference) == 0)
            Application.Vibrate();
    }

    /// <summary>How far the map seems to have moved, which the instanced sprites must follow.</summary>
    public Vector3 ShakeVector3() => _shakeCamera?.Offset ?? Vector3.Zero;

    protected override void OnStart()
    {
        Instance = this;
        referenceSize = referenceResolution.Y / PixelsPerUnit / 2;
        scaleFactorReference = referenceResolution.X / referenceResolution.Y;
        SetScaleFactor();
        SelectCurve(inCurve);
        MapCamera = SceneObject.Find("Map Camera");
        HUDCollectionPool = SceneObject.Find("HUDCollectionPool");
        LevelCollection = new SceneObject("LevelCollection", HUDCollectionPool?.Transform);
        TopCollection = new SceneObject("TopCollection", HUDCollectionPool?.Transform);
    }

    protected override void OnUpdate()
    {
        if (animState == ZoomState.None || curve == null || !UIGameClient.Instance.IsInBattle())
            return;

        elapseTime += Time.Delta;
        float progress = curve.Evaluate(elapseTime);
        (float from, float to) = (startSize, targetSize);
        if (elapseTime >= lastTime)
        {
            Action? complete = onComplete;
            (animState, onComplete, progress) = (ZoomState.None, null, 1);
            complete?.Invoke();
        }
        SetCameraSize(float.Lerp(from, to, progress));
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }

    private static ShakeCamera? AddShake(SceneObject? target, bool bossEff, bool isAdd)
    {
        if (target == null || target.Get<ShakeCamera>() != null)
            return null;

        var shake = new ShakeCamera { IsAdd = isAdd };
        if (bossEff)
            (shake.mPeriod, shake.mShakeTime) = (BossShakePeriod, BossShakeSeconds);
        return target.Add(shake);
    }

    private void SelectCurve(Curve selected) => (curve, lastTime) = (selected, selected.Duration);

    private void StartZoom(ZoomState state, float size, Action? complete) =>
        (animState, startSize, targetSize, elapseTime, onComplete) = (state, currSize, size, 0, complete);
}
