using Engine;
using Platform.Bundles;
using Platform.Graphics;
using Platform.Scene;

namespace Varn;

/// <summary>
/// A scene object whose children are sprite renderers, and whose animations list the sprites that they can show.
/// </summary>
internal sealed class HeroPlate(SceneObject root)
{
    /// <summary>The part that shows the stars; the animation of the same name lists their sprites.</summary>
    public const string Level = "Lev";

    /// <inheritdoc cref="Level"/>
    public const string LevelBackground = "LevBg";

    public const string Frame = "Frame";

    public SceneObject Root => root;

    /// <summary>The animations that list the sprites of the parts.</summary>
    public FrameAnimComponent? FrameAnim => root.Get<FrameAnimComponent>();

    /// <returns>Null when the asset is missing or is no template.</returns>
    public static HeroPlate? Create(object? asset, SceneObject? parent) =>
        asset is Template template ? new HeroPlate(template.Instantiate(parent?.Transform)) : null;

    public SpriteRenderer? Part(string child) => root.Transform.Find(child)?.SceneObject.Get<SpriteRenderer>();

    public List<Sprite> Frames(string animation) =>
        Array.Find(FrameAnim?.anims ?? [], each => each.name == animation)?.keyframes ?? [];
}
