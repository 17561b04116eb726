using System.Globalization;
using System.Numerics;
using Engine;

namespace Varn;

// The effects that stay with a hero: one for a changed skin, one for a transformation, and the wheel leader's.
public partial class Hero
{
    private const int NoEffect = -1;

    /// <summary>
    /// The transform type that only takes the effect away; it comes back at the next frame if still wanted.
    /// </summary>
    private const int KeepTransformType = 1;

    private const string SacrificeMarker = "40351texing/40351texing";

    private BattleEffect _heroChangeSkinFxEffect;
    private bool _hasChangeSkin;
    private int _followEffectIndex = NoEffect;
    private string _transformEffect = "";

    private BattleEffect _heroTransformSkinFxEffect;
    private bool _hasTransformSkin;
    private int _transformType;
    private string _tfEffect = "";

    private BattleEffect _zsLeaderFx;
    private BattleEffect _sacrificeFx;

    /// <summary>Shows or hides one of the follow effects that its look lists.</summary>
    public void HeroChangeSkinFollowEffect(bool wanted, int index)
    {
        if (_followEffectIndex != NoEffect && _followEffectIndex != index)
            Drop(ref _heroChangeSkinFxEffect);
        (_hasChangeSkin, _followEffectIndex) = (wanted, index);
        if (index == NoEffect)
            return;

        _transformEffect = Look?.TransformFollowEffert.ElementAtOrDefault(index) ?? "";
        if (_transformEffect.Length == 0 || !BattleEntity.Current.IsPlayRender)
            return;

        if (!wanted)
            _heroChangeSkinFxEffect.SetEnable(false);
        else
            ShowChangeSkinEffect();
    }

    /// <summary>Takes the skin and the effects of a transformation.</summary>
    public void HeroTransformFollowEffect(bool wanted, int heroId, int transformType)
    {
        Drop(ref _heroTransformSkinFxEffect);
        if (transformType == KeepTransformType)
            return;

        (_transformType, _hasTransformSkin) = (transformType, wanted);
        if (!BattleEntity.Current.IsPlayRender)
            return;

        (string skin, string appear, _tfEffect) =
            SkillHelper.GetHeroTransformEffList(heroId, BattleDataMgr.Instance.BattleType, transformType);
        AnimComp?.SwitchSkin(int.Parse(skin, CultureInfo.InvariantCulture));
        if (!wanted || _tfEffect.Length == 0)
            return;

        // A skin-change effect of the same kind takes precedence.
        bool isSprite = BattleEffect.IsSpritePath(_tfEffect);
        bool? skinEffectShown =
            isSprite ? _heroChangeSkinFxEffect.Sprite?.Enable : _heroChangeSkinFxEffect.Particles?.Enable;
        if (skinEffectShown != true)
            PlayAppear(appear, withBackground: false);
        if (isSprite && skinEffectShown != null)
            UpdateTransformSkinFxPosition(CellPos);
        else
            _heroTransformSkinFxEffect = LoopAtHeroScale(_tfEffect);
    }

    public void UpdateTransformSkinFxPosition(Vector3 position)
    {
        _heroChangeSkinFxEffect.SetPosition(position);
        _zsLeaderFx.SetPosition(position);
        _heroTransformSkinFxEffect.SetPosition(position);
    }

    /// <summary>Marks it as one to which the dragged hero can be fed.</summary>
    public void PlaySacrificeFX()
    {
        if (!_sacrificeFx.Exists)
            _sacrificeFx = BattleEffect.Loop(SacrificeMarker, CellPos);
    }

    public void StopSacrificeFX() => BattleEffect.Stop(ref _sacrificeFx);

    /// <summary>The follow effects are made for one hero object and destroyed, not pooled, when it is done with them.</summary>
    private static void Drop(ref BattleEffect effect)
    {
        effect.Dispose();
        effect = default;
    }

    /// <summary>An appear effect plays once, as a sprite effect; a path of another kind plays nothing.</summary>
    private void PlayAppear(string? path, bool withBackground)
    {
        if (BattleEffect.IsSpritePath(path))
            BattleEffect.Play(path, CellPos, withBackground: withBackground);
    }

    private BattleEffect LoopAtHeroScale(string path)
    {
        BattleEffect effect = BattleEffect.Loop(path, CellPos);
        effect.Sprite?.SetScale(Scale / FxManager.AuthoredScale);
        effect.Particles?.SetScale(Scale);
        return effect;
    }

    private void ShowChangeSkinEffect()
    {
        bool wasShown = _heroChangeSkinFxEffect.IsShown;
        if (!wasShown)
            PlayAppear(Look?.TransformAppearEffert, withBackground: true);

        if (!_heroChangeSkinFxEffect.Exists)
        {
            _heroChangeSkinFxEffect = LoopAtHeroScale(_transformEffect);
            return;
        }

        if (!wasShown)
        {
            _heroChangeSkinFxEffect.SetEnable(true);
            _heroChangeSkinFxEffect.SetScale(Scale);
        }

        UpdateTransformSkinFxPosition(CellPos);
    }

    private void ShowLeaderEffect(bool show)
    {
        if (show && !_zsLeaderFx.Exists)
            _zsLeaderFx = BattleEffect.Loop(StaticConfigUtil.GetGlobal(GlobalKey.WheelLeaderEffect), ViewPos);
        _zsLeaderFx.SetEnable(show);
    }

    /// <summary>Makes up for effects that could not be made when they were asked for.</summary>
    private void KeepFollowEffects()
    {
        if (Config == null)
            return;

        if (!_hasChangeSkin)
            _heroChangeSkinFxEffect.SetEnable(false);
        else if (!_heroChangeSkinFxEffect.Exists)
            HeroChangeSkinFollowEffect(true, 0);

        if (!_hasTransformSkin)
            _heroTransformSkinFxEffect.SetEnable(false);
        else if (!_heroTransformSkinFxEffect.Exists && !IsTransformHeldBack)
            HeroTransformFollowEffect(true, Config.Id, _transformType);
    }

    /// <summary>
    /// A skin-change sprite, shown or hidden, keeps a transform sprite from being made; asking again in every frame
    /// would only replay the transformation's appear effect.
    /// </summary>
    private bool IsTransformHeldBack =>
        BattleEffect.IsSpritePath(_tfEffect) && _heroChangeSkinFxEffect.Sprite != null;

    private void HideFollowEffects()
    {
        _heroChangeSkinFxEffect.SetEnable(false);
        _zsLeaderFx.SetEnable(false);
        _heroTransformSkinFxEffect.SetEnable(false);
    }

    private void DropFollowEffects()
    {
        (_transformType, _transformEffect, _tfEffect) = (0, "", "");
        Drop(ref _heroChangeSkinFxEffect);
        Drop(ref _zsLeaderFx);
        Drop(ref _heroTransformSkinFxEffect);
    }
}
