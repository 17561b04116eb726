using System.Globalization;
using System.Numerics;
using Config;
using Engine;
using Platform;
using Platform.Bundles;
using Platform.Graphics;
using Platform.Scene;
using Platform.Widgets;
using Util;
using Varn;

namespace UI;

/// <summary>The hero showcase: inside a holder, a hero attacks a dummy over and over. There is one at a time.</summary>
public sealed partial class UIStandingPostShow : TSingleton<UIStandingPostShow>
{
    private const string ShowcaseTemplate = "StandingPost";
    private const int LowestDamage = 1000;
    private const int DamageLimit = 10000;

    /// <summary>How far right of the dummy the damage number is centred, in design units.</summary>
    private const float NumberShift = 15;

    private SceneObject? hero;
    private SceneObject? weapon;
    private SceneObject? standingHero;
    private Transform[] attackPosVector2s = [];
    private SpriteRenderer? heroSpriteRenderer;
    private SceneEmbed? goWrapper;
    private UIFrameAniHelper? uiFrameAniHelper;
    private UIFrameAniHelper? weaponFrameAniHelper;
    private int heroId;
    private int weaponId;
    private Panel? view;
    private Panel? hudGo;
    private Holder? graph;
    private Label? text;
    private Camera? mainCamera;

    public SceneObject? standingPostObject { get; private set; }

    /// <summary>The sorting order of the showcase's effects: just over the hero.</summary>
    public int LayerInt => (heroSpriteRenderer?.SortingOrder ?? 0) + 1;

    /// <summary>The scene's main camera, as it was when the showcase was first used.</summary>
    public override void Init() => mainCamera = Camera.Main;

    /// <summary>Builds and starts a showcase, in place of the present one.</summary>
    /// <param name="view">Gets the damage numbers.</param>
    /// <exception cref="InvalidDataException">A template is missing or lacks what the showcase needs.</exception>
    public void LoadStandingPost(int heroId, Holder graph, Panel view)
    {
        Clear();
        (this.view, this.heroId, this.graph) = (view, heroId, graph);
        standingPostObject = EffectTemplates.Load(ShowcaseTemplate)?.Instantiate()
            ?? throw new InvalidDataException($"There is no template \"{ShowcaseTemplate}\".");
        hero = ChildOf(standingPostObject, "Hero");
        weapon = ChildOf(hero, "Weapon");
        standingHero = ChildOf(standingPostObject, "StandingHero");
        heroSpriteRenderer = hero.Get<SpriteRenderer>();
        graph.Content = goWrapper = new SceneEmbed(standingPostObject);
        LoadRenderResource_Hero(hero, weapon);

        hudGo = Packages.Create("Public", "StandHudText");
        text = hudGo.Child<Label>("text");
        view.Add(hudGo);
        PlayHudText();
        hudGo.Visible = false;
    }

    /// <summary>Floats a random damage number over the dummy.</summary>
    public void PlayHudText()
    {
        if (hudGo is not { } number || standingHero?.Transform is not { } dummy)
            return;

        number.Visible = true;
        text?.Text = $"-{Chance.Range(LowestDamage, DamageLimit)}";
        number.MoveToEmbedded(dummy.Position + new Vector3(0, dummy.WorldScale.Y, 0));
        number.X -= number.Width * 0.5f - NumberShift;
        number.Transition("t0").Play(() => number.Visible = false);
    }

    /// <summary>Stops and removes the showcase.</summary>
    public void Clear()
    {
        IsLoop = false;
        _show?.Stop();

        // Destruction waits for the end of the frame, and no projectile may land in the next showcase until then.
        standingPostObject?.SetActive(false);
        standingPostObject?.Destroy();
        goWrapper?.Dispose();
        hudGo?.Dispose();
        uiFxEffect?.Dispose();
        (standingPostObject, hero, weapon, standingHero) = (null, null, null, null);
        (goWrapper, hudGo, text, uiFxEffect) = (null, null, null, null);
        (uiFrameAniHelper, weaponFrameAniHelper, attackPosVector2s) = (null, null, []);
    }

    public override void Dispose()
    {
        Clear();
        base.Dispose();
    }

    private static SceneObject ChildOf(SceneObject parent, string name) => parent.Transform.Find(name)?.SceneObject
        ?? throw new InvalidDataException($"The showcase's \"{parent}\" has no \"{name}\".");

    private static Template? LoadSprite(string name) =>
        ResourceManager.Instance.GetModelSync(typeof(Hero), name) as Template;

    private static FrameAnimComponent FramesOf(Template? sprite, string name) =>
        sprite?.Prototype.Get<FrameAnimComponent>()
        ?? throw new InvalidDataException($"There are no frame animations in \"{name}\".");

    private static UIFrameAniHelper Animate(SceneObject target, FrameAnimComponent frames)
    {
        target.Get<FrameAnimComponent>()?.Destroy();
        return target.Add(new UIFrameAniHelper { anims = frames.anims });
    }

    private void LoadRenderResource_Hero(SceneObject body, SceneObject arm)
    {
        arm.SetActive(false);
        ConfigHeroUnit? row = ConfigDataGroup<ConfigHeroUnit>.Instance.Get(heroId);
        if (row is { ActorSkin.Length: > 0 } && LoadSprite(row.ActorSkin) is { } sprite)
        {
            FrameAnimComponent frames = FramesOf(sprite, row.ActorSkin);
            uiFrameAniHelper = Animate(body, frames);
            attackPosVector2s = frames.attackPosList;
        }

        if (row != null)
            LoadWeapon(row, arm);
        IsLoop = true;
        _show = EngineLauncher.Instance?.StartRoutine(StartStandingPost(row));
    }

    private void LoadWeapon(ConfigHeroUnit row, SceneObject arm)
    {
        weaponId = ConfigDataGroup<ConfigExclusiveWeaponUnit>.Instance.Get(row.WeaponID)?.Appearance
            ?? row.DefaultWeapon;
        if (weaponId <= 0)
            return;

        string name = weaponId.ToString(CultureInfo.InvariantCulture);
        arm.SetActive(true);
        weaponFrameAniHelper = Animate(arm, FramesOf(LoadSprite(name), name));
    }
}
