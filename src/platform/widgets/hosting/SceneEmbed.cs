using System.Numerics;
using Platform.Graphics;
using Platform.Scene;

namespace Platform.Widgets;

/// <summary>
/// Shows a scene object among the widgets. The object's local position and scale are in design units from the widget's
/// top left corner, with y up. It is put on the layer <see cref="Layers.UI"/>, and no camera draws it.
/// </summary>
public sealed class SceneEmbed : Widget
{
    /// <summary>Stands in the world where the widget stands on the screen, and carries the target.</summary>
    private readonly SceneObject _mount = new("SceneEmbed") { Layer = Layers.UI, SurvivesSceneLoads = true };

    public SceneEmbed(SceneObject? target = null)
    {
        _mount.Add<DrawnByHost>();
        Target = target;
    }

    /// <summary>Null once it is destroyed. It goes with the embed; one that is replaced is left to its owner.</summary>
    public SceneObject? Target
    {
        get => field is { IsDestroyed: false } ? field : null;
        set
        {
            Target?.Transform.SetParent(null, keepWorldPose: false);
            field = value;
            value?.Transform.SetParent(_mount.Transform, keepWorldPose: false);
            Refresh();
        }
    }

    internal static Matrix4x4 WorldToScreen
    {
        get
        {
            float pixelsPerUnit = 1 / WidgetRoot.Current.StageScale;
            return Matrix4x4.CreateScale(pixelsPerUnit, -pixelsPerUnit, 1);
        }
    }

    /// <summary>Takes in objects that have been put under the target since it was set.</summary>
    public void Refresh() => Target?.SetLayerRecursively(Layers.UI);

    internal override void Tick(float seconds, List<Action> due) => FollowWidget();

    internal void FollowWidget()
    {
        Matrix3x2 toScreen = LocalToScreen;
        float unitsPerPixel = WidgetRoot.Current.StageScale;
        _mount.Transform.LocalPosition = new Vector3(toScreen.M31, -toScreen.M32, 0) * unitsPerPixel;
        _mount.Transform.LocalScale = new Vector3(toScreen.M11, toScreen.M22, toScreen.M11) * unitsPerPixel;
    }

    private protected override void Paint(Painter painter, float alpha)
    {
        if (Target == null)
            return;

        FollowWidget();
        painter.DrawObject(_mount, WorldToScreen);
    }

    private protected override void OnDisposed() => _mount.Destroy();
}
