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
    public SceneObject Root => root;

    /// <returns>Null when the asset is missing or is no template.</returns>
    public static HeroPlate? Create(object? asset, SceneObject? parent) =>
        asset is Template template ? new HeroPlate(template.Instantiate(parent?.Transform)) : null;

    public SpriteRenderer? Part(string child) => root.Transform.Find(child)?.SceneObject.Get<SpriteRenderer>();

    public List<Sprite> Frames(string animation) =>
        Array.Find(root.Get<FrameAnimComponent>()?.anims ?? [], each => each.name == animation)?.keyframes ?? [];
}
