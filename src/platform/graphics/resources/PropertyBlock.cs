using System.Numerics;

namespace Platform.Graphics;

/// <summary>Values for a shader, by <see cref="Shader.PropertyId"/>. Arrays are held, not copied.</summary>
public class PropertyBlock
{
    private readonly Dictionary<int, Vector4> _vectors;
    private readonly Dictionary<int, object?> _objects;

    public PropertyBlock() => (_vectors, _objects) = ([], []);

    protected PropertyBlock(PropertyBlock original) =>
        (_vectors, _objects) = (new(original._vectors), new(original._objects));

    public void SetVector(int id, Vector4 value) => _vectors[id] = value;

    public void SetColor(int id, Color value) => _vectors[id] = new Vector4(value.R, value.G, value.B, value.A);

    public void SetTexture(int id, GraphicsResource? texture) => _objects[id] = texture;

    /// <summary>Sets one value for each instance of a draw.</summary>
    public void SetArray<T>(int id, T[] values)
        where T : unmanaged => _objects[id] = values;

    public Vector4? GetVector(int id) => _vectors.TryGetValue(id, out Vector4 value) ? value : null;

    public Color? GetColor(int id) => GetVector(id) is { } value ? new Color(value.X, value.Y, value.Z, value.W) : null;

    /// <summary>A texture or an array; null when the property is unset or holds something else.</summary>
    public T? Get<T>(int id)
        where T : class => _objects.GetValueOrDefault(id) as T;
}
