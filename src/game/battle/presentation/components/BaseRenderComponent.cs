using System.Numerics;
using Engine;
using Platform;
using Platform.Bundles;
using Platform.Graphics;

namespace Varn;

/// <summary>
/// Shows its owner through the instanced sprite renderer. While the owner's camp is hidden, most changes are only
/// stored and do not reach the sprites.
/// </summary>
public abstract class BaseRenderComponent<T>
    : BaseComponent<GObject>, IRenderComponent, IAnimationComponent, IUpdateRender
    where T : class
{
    /// <summary>Empty until the skin is loaded.</summary>
    protected BaseRender[] spriteRender = [];

    protected FrameSeqRender? mainRenderer;
    protected float scale = 1;
    protected bool pause;
    protected Vector3 position;
    protected Quaternion rotation = Quaternion.Identity;
    protected Color32 color;
    protected bool isMirrow;

    public T? Owner => Context as T;

    public bool visiable => Context is not Actor { CampTypeState: CampState.Hide };

    public float Scale => scale;

    /// <summary>
    /// How far the widest frame of the skin reaches to the left or right of the position, in world units at scale 1;
    /// 0 until the skin is loaded.
    /// </summary>
    public float Reach { get; private set; }

    /// <summary>The renderers that take changes now.</summary>
    private BaseRender[] Shown => visiable ? spriteRender : [];

    /// <summary>The class whose resource type the template has.</summary>
    public abstract Type GetRenderType();

    /// <summary>The template's asset name; null or empty for none.</summary>
    public abstract string? GetRenderPath();

    public abstract RenderLayer GetRenderLayer();

    public override void Start()
    {
        base.Start();
        if (visiable)
            LoadSkin();
        SetActive(visiable);
        SetPause(false);
        SetGray(false);
        SetScale(scale);
        SetRotate(rotation);
        SetPosition(position);
        SetColor(color);
    }

    public override void Dispose()
    {
        base.Dispose();
        foreach (BaseRender render in spriteRender)
            render.Dispose();
        (spriteRender, mainRenderer) = ([], null);
    }

    /// <summary>Makes and registers the renderers, once. The template is only read, not instantiated.</summary>
    public virtual void LoadSkin()
    {
        string? path = GetRenderPath();
        if (spriteRender.Length > 0 || string.IsNullOrEmpty(path))
            return;
        if (GameInstance.Instance.ResourceManager.GetModelSync(GetRenderType(), path) is not Template template)
            return;

        InitRenderer();
        var frameAnim = template.Prototype.Get<FrameAnimComponent>();
        Reach = ReachOf(frameAnim);
        foreach (BaseRender render in spriteRender)
        {
            (render.Position, render.Rotation, render.Scale) = (position, rotation, new Vector3(scale, scale, 1));
            if (frameAnim != null)
                BattleDataMgr.Instance.SetHeroAttackPosList(path, frameAnim.attackPosList);
            ClusterRenderManager.Instance?.AddRenderComp(render, frameAnim);
        }
    }

    public virtual void SetActive(bool enable)
    {
        foreach (BaseRender render in Shown)
            render.SetEnable(enable);
    }

    public virtual void SetPosition(Vector3 pos)
    {
        position = pos;
        foreach (BaseRender render in spriteRender)
            render.Position = pos;
    }

    public void SetRotate(Quaternion rotation)
    {
        this.rotation = rotation;
        foreach (BaseRender render in Shown)
            render.Rotation = rotation;
    }

    public virtual void SetScale(float scale)
    {
        this.scale = scale;
        ApplyUniformScale(Shown);
    }

    public void SetMirrowSpriteRender(bool isMirrow)
    {
        this.isMirrow = isMirrow;
        ApplyUniformScale(spriteRender);
    }

    public void SetScaleX(float scaleX) => Stretch(scaleX, null);

    public void SetScaleY(float scaleY) => Stretch(null, scaleY);

    public void SetScaleXY(float scaleX, float scaleY) => Stretch(scaleX, scaleY);

    public void SetColor(Color32 color)
    {
        this.color = color;
        if (Shown is [FrameSeqRender first, ..])
            first.SetAddColor(color);
    }

    public virtual void SetZOrder(int order)
    {
        if (Shown is [var first, ..])
            first.SortingOrder = order;
    }

    /// <summary>Changes only the field: the record stays in its unit.</summary>
    public void SetLayer(RenderLayer layer)
    {
        if (Shown is [var first, ..])
            first.Layer = layer;
    }

    public virtual void BringToTop() =>
        throw new NotSupportedException($"A {GetType().Name} cannot come to the top.");

    public virtual void SetLevelRenderScale(float scale)
    {
    }

    public virtual void SetGray(bool isGray)
    {
    }

    public virtual void SetZSUpStar(bool isUp, int layerNum)
    {
    }

    /// <summary>The loop flag is set also when the selection itself is ignored.</summary>
    public void PlayAnimation(string animName, bool isLoop)
    {
        foreach (BaseRender render in Shown)
        {
            if (render is FrameSeqRender sequence)
            {
                sequence.SetSequence(animName);
                sequence.SetLoop(isLoop);
            }
        }
    }

    public bool HasAnimation(string aniName) => mainRenderer?.HasAnimation(aniName) ?? false;

    /// <summary>Also true when there is nothing to play.</summary>
    public bool HasReachEnd() => spriteRender is not [FrameSeqRender first, ..] || first.HasReachEnd();

    public void SetPause(bool pause)
    {
        if (this.pause == pause)
            return;

        this.pause = pause;
        foreach (BaseRender render in Shown)
            (render as FrameSeqRender)?.SetPause(pause);
    }

    public void SetPlaySpeed(float speed)
    {
        foreach (BaseRender render in Shown)
            (render as FrameSeqRender)?.SetSpeed(speed);
    }

    public float GetPlaySpeed() => Shown is [FrameSeqRender first, ..] ? first.GetSpeed() : 1;

    public virtual void Update(float delta)
    {
        foreach (BaseRender render in Shown)
            render.Update(delta);
    }

    protected virtual void InitRenderer()
    {
        mainRenderer = new FrameSeqRender { Layer = GetRenderLayer() };
        spriteRender = [mainRenderer];
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        SetActive(true);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        SetActive(false);
    }

    /// <summary>Takes over the tint, size and place of the actor that it shows.</summary>
    protected void MatchActor(Actor? actor)
    {
        if (actor == null)
            return;

        SetColor(actor.MainColor);
        SetScale(actor.Scale);
        SetPosition(actor.ViewPos);
    }

    private static float ReachOf(FrameAnimComponent? frameAnim)
    {
        float reach = 0;
        foreach (AnimStruct anim in frameAnim?.anims ?? [])
        {
            foreach (Sprite frame in anim.keyframes)
            {
                foreach (Vector2 corner in frame.Vertices)
                    reach = Math.Max(reach, Math.Abs(corner.X));
            }
        }

        return reach;
    }

    private void ApplyUniformScale(BaseRender[] renders)
    {
        foreach (BaseRender render in renders)
            render.Scale = new Vector3(isMirrow ? -scale : scale, scale, 1);
    }

    private void Stretch(float? x, float? y)
    {
        foreach (BaseRender render in Shown)
            render.Scale = new Vector3(x ?? render.Scale.X, y ?? render.Scale.Y, 1);
    }
}
