/*
 * Draws a hero's actor through the base class and adds a separate plate with its stars, their
 * background and a frame for buffed stars. LoadSkin builds the plate once, and SetLevelView hands
 * its renderers and sprite lists to the hero's levelRender component, which picks the sprites. The
 * plate does not hang under the actor, so position, scale, visibility, order and disposal are each
 * passed on to it by hand. Without a plate those steps do nothing.
 */
using System.Numerics;
using Engine;
using Platform;
using Platform.Graphics;

namespace Varn;

/// <summary>A hero's sprite, and the plate under it that shows its stars.</summary>
public class HeroRenderComponent : BaseRenderComponent<Hero>
{
    private const int PlateSortOrder = 103;

    private HeroPlate? _plate;
    private SpriteRenderer? levelRender;
    private SpriteRenderer? levelBgRender;

    /// <summary>The frame about the stars of a hero that a buff has raised.</summary>
    private SpriteRenderer? _40354star;

    private List<Sprite> _40354sprites = [];
    private bool isZSUpStar = true;
    /// <summary>
    /// Counts on through every buff and is never reset, so the frame's animation resumes where it
    /// stopped.
    /// </summary>
    private int index;

    public override Type GetRenderType() => typeof(Hero);

    public override RenderLayer GetRenderLayer() => RenderLayer.RL_Hero;

    public override string? GetRenderPath() => Owner?.Config == null ? null : Owner.Look?.ActorSkin;

    public override void LoadSkin()
    {
        base.LoadSkin();
        // The plate outlives a change of skin; only the first load builds it and looks up its
        // parts.
        if (_plate != null)
            return;

        object? template = ResourceManager.Instance.GetModelSync(typeof(Hero), "HeroBed");
        _plate = HeroPlate.Create(template, MapCameraScaler.Instance?.LevelCollection);
        levelRender = _plate?.Part(HeroPlate.Level);
        levelBgRender = _plate?.Part(HeroPlate.LevelBackground);
        _40354star = _plate?.Part(HeroPlate.Frame);
        _40354star?.SceneObject.SetActive(false);

        // A hero that started in a hidden camp gets its plate only now.
        SetLevelView();
        Owner?.levelRender?.ChangeStarLevel(0);
    }

    public override void Start()
    {
        base.Start();
        SetLevelView();
        _40354star?.SceneObject.SetActive(false);
        MatchActor(Owner);
    }

    public void SetLevelView()
    {
        if (_plate == null)
            return;

        // The renderers and lists must reach levelRender before ChangeStarLevel can show anything,
        // so this runs ahead of it in LoadSkin. Repeating it only replaces the same references.
        Owner?.levelRender?.SetLevelRender(levelRender, _plate.Frames(HeroPlate.Level));
        Owner?.levelRender?.SetLevelBgRender(levelBgRender, _plate.Frames(HeroPlate.LevelBackground));
        _40354sprites = _plate.Frames("40354star");
    }

    public override void Tick()
    {
        // Steps one sprite per tick and wraps: four sprites give 0, 1, 2, 3, 0. An empty list is
        // skipped, since the remainder by 0 would throw.
        if (isZSUpStar && _40354star != null && _40354sprites.Count > 0)
            _40354star.Sprite = _40354sprites[index++ % _40354sprites.Count];
    }

    public override void SetActive(bool enable)
    {
        base.SetActive(enable);
        // The plate shows only when the hero is both enabled and visible.
        SetLevelRenderVisible(enable && visiable);
    }

    public void SetLevelRenderVisible(bool show) => _plate?.Root.SetActive(show);

    public override void SetZOrder(int order)
    {
        base.SetZOrder(order);
        // The stars sort one above their background: order 5 puts the background at 108 and the
        // stars at 109.
        levelBgRender?.SortingOrder = order + PlateSortOrder;
        levelRender?.SortingOrder = order + PlateSortOrder + 1;
    }

    public override void BringToTop()
    {
        if (mainRenderer != null)
            ClusterRenderManager.Instance?.BringToLayerTop(mainRenderer);
    }

    public override void SetPosition(Vector3 pos)
    {
        base.SetPosition(pos);
        _plate?.Root.Transform.Position = pos;
    }

    public override void SetScale(float scale)
    {
        base.SetScale(scale);
        _plate?.Root.Transform.LocalScale = new Vector3(scale, scale, 1);
    }

    public override void SetGray(bool isGray)
    {
        // SetZSUpStar writes the stars' colour too, so whichever call comes last decides it.
        Color32 tint = isGray ? ConstDefine.sprite_gray : ConstDefine.white;
        mainRenderer?.SetMulColor(tint);
        levelRender?.Color = tint;
        levelBgRender?.Color = tint;
    }

    /// <summary>Shows the stars that a buff has raised it to, or its own again.</summary>
    public override void SetZSUpStar(bool isUp, int layerNum)
    {
        isZSUpStar = isUp;
        _40354star?.SceneObject.SetActive(isUp);
        // A layerNum of 3 shows the third star sprite and leaves the background alone; 0 brings
        // back the hero's own stars and background.
        Owner?.levelRender?.ChangeStarLevel(isUp ? layerNum : 0);
        levelRender?.Color = isUp ? ConstDefine.zs_color : ConstDefine.white;
    }

    public override void Dispose()
    {
        base.Dispose();
        _plate?.Root.Destroy();
    }
}
