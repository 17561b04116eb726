/*
 * Holds what is drawn of a projectile: a looping effect for the body and, only when that is a
 * sprite, a separate shadow. Start creates both, the move component then sends a pose per frame
 * through SetPose, and Clear takes both down. Position, Rotation and Scale keep their last values
 * for the trajectory to read.
 */
using System.Numerics;
using Engine;

namespace Varn;

/// <summary>A projectile's body and, for a sprite, its blob shadow.</summary>
public class TrajectoryRenderComponent : EntityComponent<Trajectory>, IUpdateRender, IClear
{
    private BattleEffect fx;
    private BaseRender? shadow;

    public Vector3 Position
    {
        get;
        set => fx.SetPosition(field = value);
    }

    public Quaternion Rotation
    {
        get;
        set => fx.SetRotation(field = value);
    }

    /// <summary>A body of particles keeps its own size.</summary>
    public float Scale
    {
        get;
        set
        {
            field = value;
            fx.Sprite?.SetScale(value);
            shadow?.Scale = new Vector3(value, value, 1);
        }
    }

    public float ScaleX
    {
        get;
        set
        {
            field = value;
            fx.Sprite?.SetScaleX(value);
            shadow?.Scale = new Vector3(value, 1, 1);
        }
    }

    public override void Start()
    {
        string path = FxManager.Instance.GetCampFxPath(Owner.Config.Skin, Owner.CampType);
        // A body that still exists is kept and only its animation is started again, so that no
        // second effect or shadow is made.
        if (fx.Exists)
        {
            if (FxManager.ParsePath(path, out _, out string? animation))
                fx.Sprite?.Play(animation, isLoop: true);
            return;
        }

        fx = BattleEffect.Loop(path, Owner.StartPos, withBackground: false, force: true);
        if (fx.Sprite != null)
            CreateShadow();
    }

    public void SetPose(in FlightPose pose)
    {
        (Position, Rotation) = (pose.Position, pose.Rotation);
        // A null part leaves the last value in place. The shadow is null for a particle body,
        // which takes only position and rotation from a pose.
        if (pose.ShadowPosition is { } shadowPosition)
            shadow?.Position = shadowPosition;
        if (pose.ShadowRotation is { } shadowRotation)
            shadow?.Rotation = shadowRotation;
        if (pose.Scale is { } scale)
            Scale = scale;
        if (pose.ScaleX is { } scaleX)
            ScaleX = scaleX;
    }

    public void Update(float delta) => shadow?.Update(delta);

    public void Clear()
    {
        BattleEffect.Stop(ref fx);
        shadow?.Dispose();
        // Set to null so that later setters, or a Dispose after a Clear, do not touch the disposed
        // shadow.
        shadow = null;
    }

    public override void Dispose() => Clear();

    protected override void OnEnable() => Show(true);

    protected override void OnDisable() => Show(false);

    private void Show(bool show)
    {
        // Reaches sprites only; a particle body is not switched here.
        fx.Sprite?.Enable = show;
        shadow?.SetEnable(show);
    }

    private void CreateShadow()
    {
        shadow = new BaseRender { Layer = RenderLayer.RL_EffectShadow };
        ClusterRenderManager.Instance?.AddRenderComp(shadow, null);
        shadow.Position = Owner.StartPos;
        shadow.SetEnable(true);
        // Needs at least two numbers; with fewer, or without an effect row, the shadow keeps the
        // scale it was created with.
        if (FxManager.Instance.GetFxProperty(Owner.Config.Skin)?.Shadowscale is [var x, var y, ..])
            shadow.Scale = new Vector3(x, y, 1);
    }
}
