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

    /// <summary>The card's parts from back to front.</summary>
    private static readonly string[] Layered = ["Icon", HeroPlate.Frame, "Gray", HeroPlate.Level];

    private HeroPlate? _card;

    public float Scale => 1f;

    public override void Start()
    {
        LoadSkin();
        SetGray(false);
        SetScale(1f);
        SetPosition(Owner.ViewPos);
        SetView();
    }

    public void LoadSkin() =>
        _card ??= HeroPlate.Create(ResourceManager.Instance.SyncLoadModel(typeof(Hero), "HeroTemp"), null);

    public void SetView()
    {
        if (_card == null)
            return;

        string frame = Owner.Config?.Quality == LegendaryQuality ? "chuangshuo" : "kuang";
        Owner.levelRender?.SetLevelRender(_card.Part(HeroPlate.Level), _card.Frames(HeroPlate.Level));
        Owner.levelRender?.SetLevelBgRender(
            _card.Part(HeroPlate.LevelBackground), _card.Frames(HeroPlate.LevelBackground));
        Owner.levelRender?.SetFrameRender(_card.Part(HeroPlate.Frame), _card.Frames(frame));
        _card.Part("Icon")?.Sprite = _card.Frames("HeroSkin").Find(sprite => sprite.Name == Owner.Config?.Skin);

        List<Sprite> veils = _card.Frames("hui");
        _card.Part("Gray")?.Sprite = veils.Find(sprite => sprite.Name == $"hui_{frame}") ?? veils.FirstOrDefault();
    }

    public void SetGray(bool isGray) => _card?.Part("Gray")?.SceneObject.SetActive(isGray);

    public void SetScale(float scale) => _card?.Root.Transform.LocalScale = new Vector3(scale, scale, 1);

    public void SetLevelRenderScale(float scale) =>
        _card?.Part(HeroPlate.Level)?.Transform.LocalScale = new Vector3(scale, scale, 1);

    public void SetPosition(Vector3 pos) => _card?.Root.Transform.Position = pos;

    public void SetActive(bool enable) => _card?.Root.SetActive(enable);

    public void SetColor(Color32 color) => _card?.Part("Icon")?.Color = color;

    public void SetZOrder(int order)
    {
        for (int i = 0; i < Layered.Length; i++)
            _card?.Part(Layered[i])?.SortingOrder = order + FirstSortOrder + i;
    }

    public void BringToTop() => throw new NotSupportedException("A card cannot come to the top.");

    public float GetPlaySpeed() => 1f;

    public bool HasAnimation(string aniName) => false;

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
