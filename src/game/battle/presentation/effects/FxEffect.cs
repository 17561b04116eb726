using Engine;

namespace Varn;

/// <summary>
/// A pooled sprite effect, handed out by <see cref="FxManager"/>. Unless it loops, it returns by itself.
/// </summary>
public class FxEffect(string atlas) : GObject
{
    private bool isLoop;

    /// <summary>Set while the base class is constructed.</summary>
    public FxEffectRenderComponent RenderComp { get; private set; } = null!;

    /// <summary>The name of its template.</summary>
    public string Atlas => atlas;

    public string? AnimName { get; private set; }

    /// <summary>Whether it is in its pool or on its way there.</summary>
    internal bool IsRecycled { get; set; }

    public void Play(string animName, bool isLoop)
    {
        (AnimName, this.isLoop) = (animName, isLoop);
        RenderComp.PlayAnimation(animName, isLoop);
    }

    public override void Update(float delta)
    {
        base.Update(delta);
        if (!isLoop && RenderComp.HasReachEnd())
            FxManager.Instance.Recycle(this);
    }

    public override void Clear()
    {
        base.Clear();
        isLoop = false;
    }

    public void SetScale(float scale) => RenderComp.SetScale(scale);

    public void SetScaleX(float x) => RenderComp.SetScaleX(x);

    public void SetScaleY(float y) => RenderComp.SetScaleY(y);

    public RenderLayer Layer() => RenderComp.GetRenderLayer();

    public void OnPreload() => RenderComp.LoadSkin();

    public override string ToString() => $"Atlas:{Atlas},Enable:{Enable}, AnimName:{AnimName}";

    protected override void OnInitial() => RenderComp = AddRenderComp();

    /// <summary>Hiding a sprite switches its looping off, which would leave it on its last frame.</summary>
    protected override void OnEnable()
    {
        if (isLoop && AnimName != null)
            RenderComp.PlayAnimation(AnimName, isLoop);
    }

    protected virtual FxEffectRenderComponent AddRenderComp() => AddComponent<FxEffectRenderComponent>();
}
