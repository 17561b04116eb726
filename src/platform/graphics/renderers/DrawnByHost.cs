using Platform.Scene;

namespace Platform.Graphics;

/// <summary>
/// Keeps its object and everything below it out of the cameras while it is enabled, for whoever draws them with
/// <see cref="Painter.DrawObject"/>.
/// </summary>
public sealed class DrawnByHost : Behaviour
{
    internal static bool Covers(Transform transform)
    {
        for (Transform? node = transform; node != null; node = node.Parent)
        {
            if (node.SceneObject.Get<DrawnByHost>() is { Enabled: true })
                return true;
        }
        return false;
    }
}
