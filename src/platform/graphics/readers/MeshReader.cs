/*
 * Binds authored vertices and indices and writes them into a new Mesh named after its source.
 */
using System.Numerics;
using Platform.Bundles;

namespace Platform.Graphics;

/// <summary>Reads a flat <see cref="Mesh"/>.</summary>
internal sealed class MeshReader : IAssetReader
{
    public string Kind => "mesh";

    public object Read(AssetSource source)
    {
        var authored = source.Bind<Authored>();
        var mesh = new Mesh { Name = source.Name };
        // Append takes the indices at once but returns the vertices as a span still to be filled,
        // so the loop below must write each of them.
        Span<Vertex> vertices = mesh.Append(authored.Vertices.Length, authored.Indices);
        for (int i = 0; i < vertices.Length; i++)
        {
            (Vector2 position, Color color, Vector2? uv) = authored.Vertices[i];
            // A vertex without a uv samples the texture's (0, 0) corner.
            vertices[i] = new Vertex(position.WithZ(), color, uv ?? Vector2.Zero);
        }
        return mesh;
    }

    private sealed record AuthoredVertex(Vector2 Position, Color Color, Vector2? Uv = null);

    private sealed class Authored
    {
        public AuthoredVertex[] Vertices { get; set; } = [];
        public int[] Indices { get; set; } = [];
    }
}
