namespace Platform.Graphics;

/// <summary>Shaders to be compiled ahead of their first use.</summary>
public sealed class ShaderSet(IReadOnlyList<Shader> shaders)
{
    public IReadOnlyList<Shader> Shaders => shaders;

    public void WarmUp()
    {
        foreach (Shader shader in shaders)
            Rendering.Current.Device.Prepare(shader.Program);
    }
}
