using System.Numerics;
using Platform.Graphics;
using Platform.Scene;
using Platform.Widgets;

namespace UI;

/// <summary>One scene object that <see cref="UIRenderTexture"/> draws, and the picture that shows it.</summary>
public sealed class UIRenderTextureUnit
{
    private bool bEditMaterial;

    /// <param name="root">The model root or the effect root, as <paramref name="bModel"/> says.</param>
    internal UIRenderTextureUnit(Holder holder, SceneObject drawn, bool bModel, Transform root, float designHeight)
    {
        (this.holder, this.bModel) = (holder, bModel);
        width = Math.Max((int)holder.Width, 1);
        height = Math.Max((int)holder.Height, 1);

        // The camera sees the whole design height, so this makes one unit of the object one pixel of the texture.
        go = new SceneObject(drawn.Name, root);
        go.Transform.LocalScale = new Vector3(designHeight / height);
        drawn.Transform.SetParent(go.Transform, keepWorldPose: false);

        holder.Content = image = holder.Content as Picture ?? new Picture();
        image.Visible = false;
        image.Texture = renderTexture = new RenderTexture(width, height);
    }

    public Holder holder { get; }

    public int width { get; }

    public int height { get; }

    public Picture image { get; }

    public RenderTexture renderTexture { get; }

    /// <summary>Carries the drawn object.</summary>
    public SceneObject go { get; }

    public bool bModel { get; }

    public bool IsVaild => !holder.IsDisposed;

    /// <summary>Shows the picture. What an effect leaves in its texture is already multiplied by its alpha.</summary>
    internal void Show()
    {
        image.Visible = true;
        if (!bModel && !bEditMaterial)
            (image.Blend, bEditMaterial) = (BlendMode.Alpha, true);
    }

    /// <summary>The drawn object survives; it is its owner's to destroy.</summary>
    internal void Destroy()
    {
        while (go.Transform.Children is [.., Transform child])
            child.SetParent(null);
        go.Destroy();
        renderTexture.Dispose();
        image.Texture = null;
    }
}
