/*
 * Builds the main camera's pose anew in each late update: the view target fills viewInfo, the
 * modifiers change it in turn, and the result is written to the camera. Shakes join that chain
 * through PlayCameraShake, either from the table of known assets or from the callback of a load.
 */
using System.Globalization;
using Platform.Graphics;
using Util;

namespace Engine;

/// <summary>Puts the main camera at a target's view point in each frame, as its modifiers change that view.</summary>
public class PlayerCameraManager : Component, ILateUpdate
{
    private const float FieldOfView = 30;

    private readonly Camera? camera = World.Instance?.MainCamera;
    private readonly Dictionary<int, CameraShake> camShakes = [];
    private TPooledList<CameraModifier>? modifierList;
    private ViewInfo viewInfo;
    private Actor? viewTarget;

    public PlayerCameraManager(PlayerController pc) : base(pc)
    {
        PCOwner = pc;
        camera?.FieldOfView = FieldOfView;
    }

    public PlayerController PCOwner { get; }

    public Actor? ViewTarget => viewTarget;

    public void SetViewTarget(Actor? viewTarget) => this.viewTarget = viewTarget;

    public virtual void LateUpdate(float deltaSeconds) => UpdateCamera(deltaSeconds);

    public void UpdateCamera(float deltaSeconds)
    {
        // Without a target the camera keeps its last pose and the modifiers' time stands still.
        if (viewTarget == null)
            return;

        // The view is overwritten before the modifiers run, so the shift of one frame does not add
        // to that of the next.
        viewTarget.CalcCamera(deltaSeconds, out viewInfo);
        ModifyCamera(deltaSeconds);
        camera?.Transform.Position = viewInfo.location;
        camera?.Transform.Rotation = viewInfo.rotation;
    }

    /// <summary>Applies each modifier to the result of the one before, and drops those that have finished.</summary>
    public void ModifyCamera(float deltaSeconds)
    {
        int index = 0;
        while (modifierList != null && index < modifierList.size)
        {
            CameraModifier modifier = modifierList[index];
            modifier.ModifyCamera(deltaSeconds, ref viewInfo);
            // A modifier is asked only after it has been applied. On removal the index stays,
            // because the next modifier moves into the freed place.
            if (modifier.IsFinished())
                modifierList.RemoveAt(index);
            else
                index++;
        }
    }

    public void AddCameraModifier(CameraModifier item) => (modifierList ??= new()).Add(item);

    public void RemoveCameraModifier(CameraModifier item) => modifierList?.Remove(item);

    /// <summary>Starts a shake: at once when its asset is known, otherwise when that has been loaded.</summary>
    public void PlayCameraShake(int id)
    {
        if (camShakes.TryGetValue(id, out CameraShake? shake))
        {
            AddCameraModifier(new CameraModifier_CameraShake(shake));
            return;
        }

        // The id travels twice: as text it names the asset, and as the load's parameter it comes
        // back to the callback as the table's key.
        ResourceManager.Instance.AsyncLoadModel(
            ResType.CameraShakeConfig, id.ToString(CultureInfo.InvariantCulture), id, OnLoadCameraShakeDone);
    }

    public void OnLoadCameraShakeDone(AssetLoader? loader, AssetBundleInfo? ab, object? go)
    {
        if (loader == null || go == null)
            return;

        if (go is CameraShake shake && loader.param is int id)
        {
            // When a shake is asked for again before its asset has arrived, the table keeps the
            // first one to come, yet each arrival still starts a playing.
            camShakes.TryAdd(id, shake);
            AddCameraModifier(new CameraModifier_CameraShake(shake));
        }

        ResourceManager.Instance.ClearModel(loader.strAssetBundle);
    }

    public override void Dispose()
    {
        modifierList?.Release();
        camShakes.Clear();
        base.Dispose();
    }
}
