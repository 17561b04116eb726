using System.Runtime.InteropServices;

namespace Platform.Graphics;

/// <summary>Indexed triangles. However often it changes, it is copied to the device only when it is drawn.</summary>
public sealed class Mesh : GraphicsResource
{
    private readonly List<Vertex> _vertices = [];
    private readonly List<int> _indices = [];

    public ReadOnlySpan<Vertex> Vertices => CollectionsMarshal.AsSpan(_vertices);

    /// <summary>Three for each triangle.</summary>
    public ReadOnlySpan<int> Indices => CollectionsMarshal.AsSpan(_indices);

    public void Clear()
    {
        _vertices.Clear();
        _indices.Clear();
        MarkChanged();
    }

    public void Set(ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> indices)
    {
        Clear();
        vertices.CopyTo(Append(vertices.Length, indices));
    }

    /// <summary>
    /// Adds triangles whose indices count from the first new vertex, and returns the vertices to fill in.
    /// </summary>
    public Span<Vertex> Append(int vertexCount, ReadOnlySpan<int> indices)
    {
        int first = _vertices.Count;
        foreach (int index in indices)
        {
            if ((uint)index >= (uint)vertexCount)
                throw new ArgumentOutOfRangeException(nameof(indices), $"There is no vertex {index}.");
        }

        foreach (int index in indices)
            _indices.Add(first + index);
        CollectionsMarshal.SetCount(_vertices, first + vertexCount);
        return EditVertices()[first..];
    }

    /// <summary>The vertices, to be changed in place before the mesh is next drawn.</summary>
    public Span<Vertex> EditVertices()
    {
        MarkChanged();
        return CollectionsMarshal.AsSpan(_vertices);
    }
}
