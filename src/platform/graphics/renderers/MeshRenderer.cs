namespace Platform.Graphics;

/// <summary>Shows a mesh with a material, in one draw call.</summary>
public sealed class MeshRenderer : Renderer
{
    public Mesh? Mesh { get; set; }

    /// <summary>
    /// Shared with whoever else uses it; see <see cref="Properties"/> for values of this renderer alone.
    /// </summary>
    public Material? Material { get; set; }

    public PropertyBlock? Properties { get; set; }

    internal override int RenderQueue => Material?.RenderQueue ?? base.RenderQueue;

    protected override void Draw(Painter painter)
    {
        if (Mesh != null && Material != null)
            painter.DrawMesh(Mesh, Material, Properties);
    }
}
