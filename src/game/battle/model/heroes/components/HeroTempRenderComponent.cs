/*
 * Shows a hero as a fixed card built from a template, behind the same interfaces as an animated
 * hero. Start loads the card, applies its defaults and then calls SetView, which shares out the
 * sprite lists found in the card's animations. Icon and veil are set directly, while frame, stars
 * and background go to the hero's levelRender component, which draws them at its next
 * ChangeStarLevel. The animation members answer with constants or do nothing.
 */
using System.Numerics;
using Engine;
using Platform;
using Platform.Graphics;

namespace Varn;

/// <summary>Draws a hero as a still card instead of an animated sprite.</summary>
public class HeroTempRenderComponent : EntityComponent<Hero>, IRenderComponent, IAnimationComponent
{
    private const int LegendaryQuality = 4;
    private const int FirstSortOrder = 10;

    private HeroPlate? _card;
    private FrameAnimComponent? frameAnim;
    private SpriteRenderer? iconRender;
    private SpriteRenderer? frameRender;
    private SpriteRenderer? levelRender;
    private SpriteRenderer? levelBgRender;
    private SpriteRenderer? grayRender;

    public float Scale => 1f;

    /// <summary>The card's parts from back to front.</summary>
    private SpriteRenderer?[] Layered => [iconRender, frameRender, grayRender, levelRender];

    public override void Start()
    {
        // Must come first: the calls below act on the card's parts and do nothing while those are
        // null.
        LoadSkin();
        SetGray(false);
        SetScale(1f);
        SetPosition(Owner.ViewPos);
        SetView();
    }

    public void LoadSkin()
    {
        if (_card != null)
            return;

        // When the asset is no template the card stays null, the parts with it, and a later call
        // tries again.
        _card = HeroPlate.Create(ResourceManager.Instance.SyncLoadModel(typeof(Hero), "HeroTemp"), null);
        frameAnim = _card?.FrameAnim;
        iconRender = _card?.Part("Icon");
        frameRender = _card?.Part(HeroPlate.Frame);
        levelRender = _card?.Part(HeroPlate.Level);
        levelBgRender = _card?.Part(HeroPlate.LevelBackground);
        grayRender = _card?.Part("Gray");
    }

    /// <summary>Hands the parts to the star chooser and picks the icon and grey veil; a part without its list stays.</summary>
    public void SetView()
    {
        // A hero without a Config gets "kuang", as null does not equal the quality. The name also
        // selects the veil, such as "hui_kuang".
        string frame = Owner.Config?.Quality == LegendaryQuality ? "chuangshuo" : "kuang";
        foreach (AnimStruct anim in frameAnim?.anims ?? [])
        {
            if (anim.name == HeroPlate.Level)
                Owner.levelRender?.SetLevelRender(levelRender, anim.keyframes);
            else if (anim.name == HeroPlate.LevelBackground)
                Owner.levelRender?.SetLevelBgRender(levelBgRender, anim.keyframes);
            else if (anim.name == frame)
                Owner.levelRender?.SetFrameRender(frameRender, anim.keyframes);
            else if (anim.name == "HeroSkin")
                iconRender?.Sprite = anim.keyframes.Find(sprite => sprite.Name == Owner.Config?.Skin);
            else if (anim.name == "hui")
                grayRender?.Sprite = anim.keyframes.Find(sprite => sprite.Name == $"hui_{frame}") ??
                    anim.keyframes.FirstOrDefault();
        }
    }

    /// <summary>
    /// Greys the card by showing a veil over it, not by tinting the parts as HeroRenderComponent
    /// does.
    /// </summary>
    public void SetGray(bool isGray) => grayRender?.SceneObject.SetActive(isGray);

    public void SetScale(float scale) => _card?.Root.Transform.LocalScale = new Vector3(scale, scale, 1);

    public void SetLevelRenderScale(float scale) =>
        levelRender?.Transform.LocalScale = new Vector3(scale, scale, 1);

    public void SetPosition(Vector3 pos) => _card?.Root.Transform.Position = pos;

    public void SetActive(bool enable) => _card?.Root.SetActive(enable);

    public void SetColor(Color32 color) => iconRender?.Color = color;

    public void SetZOrder(int order)
    {
        SpriteRenderer?[] layered = Layered;
        // A missing part keeps its number, so the others do not shift: order 0 gives the icon 10,
        // the frame 11, the veil 12 and the stars 13.
        for (int i = 0; i < layered.Length; i++)
            layered[i]?.SortingOrder = order + FirstSortOrder + i;
    }

    /// <summary>
    /// Code that works through IRenderComponent must not call this on a card.
    /// </summary>
    public void BringToTop() => throw new NotSupportedException("A card cannot come to the top.");

    public float GetPlaySpeed() => 1f;

    public bool HasAnimation(string aniName) => false;

    /// <summary>
    /// Never true, so a caller must not wait for a card to finish an animation.
    /// </summary>
    public bool HasReachEnd() => false;

    public void SetRotate(Quaternion rotation) { }

    public void SetMirrowSpriteRender(bool isMirrow) { }

    public void SetZSUpStar(bool isUp, int layerNum) { }

    public void SetScaleXY(float scaleX, float scaleY) { }

    public void SetPlaySpeed(float speed) { }

    public void SetPause(bool pause) { }

    public void PlayAnimation(string animName, bool isLoop) { }

    public override void Dispose() => _card?.Root.Destroy();

    protected override void OnEnable() => SetActive(true);

    protected override void OnDisable() => SetActive(false);
}
