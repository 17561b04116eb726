/*
 * Checks that the graphics device's count of live OpenGL objects rises with what it draws and
 * falls back once the drawn things are gone. One test draws a mesh and a texture it holds, then
 * has a helper draw others on a render texture and drop them. Later frames show that redrawing
 * adds nothing, and that both disposal and garbage collection return the count to its idle value.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Desktop;
using Platform;
using Platform.Graphics;
using SDL;

namespace AppTests;

public sealed class GlObjectCountTests
{
    // What the device makes: a vertex array and two buffers for a mesh, a texture for a picture, and a texture and
    // its framebuffer for a render target.
    private const int MeshObjects = 3, TextureObjects = 1, TargetObjects = 2;

    // The buffer that all instances share, and the one program that has been compiled.
    private const int IdleObjects = 2;

    [Fact]
    public void The_device_counts_the_GL_objects_of_what_it_draws_until_each_is_disposed_or_forgotten()
    {
        // SDL picks its video driver when the window opens, so the hint has to come first.
        SDL3.SDL_SetHintWithPriority(SDL3.SDL_HINT_VIDEO_DRIVER, "offscreen", SDL_HintPriority.SDL_HINT_OVERRIDE);
        using var window = GameWindow.Open("Varn", height: 320);
        IGraphicsDevice device = window.Graphics;
        device.Prepare(ShaderProgram.Textured);
        device.BeginFrame();
        Assert.Equal(IdleObjects, window.GlObjects);

        var (mesh, texture) = (Quad(), Texture.Solid(2, 2, new Color32(255, 0, 0, 255)));
        Draw(device, mesh, texture);
        DrawOnAForgottenTarget(device);
        // This is 2 + 2 * (3 + 1) + 2 = 12: two meshes with a texture each, and one render target.
        int drawing = IdleObjects + 2 * (MeshObjects + TextureObjects) + TargetObjects;
        Assert.Equal(drawing, window.GlObjects);

        device.BeginFrame();
        Draw(device, mesh, texture);
        // Changing a vertex between two draws of one frame must not leave an extra buffer behind,
        // so the count stays at 12.
        mesh.EditVertices()[0].Color = new Color32(0, 0, 255, 255);
        Draw(device, mesh, texture);
        Assert.Equal(drawing, window.GlObjects);

        mesh.Dispose();
        texture.Dispose();
        // The dropped objects are only found by a collection, and the count is read after their
        // finalizers and a new frame.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        device.BeginFrame();
        Assert.Equal(IdleObjects, window.GlObjects);
        Assert.Equal(Silk.NET.OpenGL.GLEnum.NoError, window.Gl.GetError());
    }

    /// <summary>
    /// Inlined, its temporaries could stay reachable from the test's own frame and survive the
    /// collection.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void DrawOnAForgottenTarget(IGraphicsDevice device)
    {
        device.SetTarget(new RenderTexture(8, 8));
        Draw(device, Quad(), Texture.Solid(2, 2, new Color32(0, 255, 0, 255)));
        device.SetTarget(null);
    }

    private static void Draw(IGraphicsDevice device, Mesh mesh, Texture texture) => device.Draw(new DrawCall
    {
        Mesh = mesh,
        Program = ShaderProgram.Textured,
        Blend = BlendMode.Alpha,
        Transform = Matrix4x4.Identity,
        Texture = texture,
        Tint = Color.White,
    });

    private static Mesh Quad()
    {
        var mesh = new Mesh();
        Color32 white = Color32.White;
        mesh.Set(
            [
                new Vertex(new Vector3(-1, -1, 0), white, Vector2.Zero),
                new Vertex(new Vector3(1, -1, 0), white, Vector2.UnitX),
                new Vertex(new Vector3(1, 1, 0), white, Vector2.One),
                new Vertex(new Vector3(-1, 1, 0), white, Vector2.UnitY),
            ],
            [0, 1, 2, 0, 2, 3]);
        return mesh;
    }
}
