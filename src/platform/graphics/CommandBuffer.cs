/*
 * Holds instanced draws in two parallel stores: one flat list of instances, and a list of draws
 * that each name a mesh, a material and a range of those instances. DrawInstanced appends to both,
 * and Replay passes every range to the painter in recording order without consuming it. Clear must
 * empty both together, since the ranges are only meaningful against the instances they were
 * recorded with.
 */
using System.Numerics;
using System.Runtime.InteropServices;

namespace Platform.Graphics;

/// <summary>Instanced draws that a camera replays every frame, before its renderers, until they are cleared.</summary>
public sealed class CommandBuffer
{
    public const int MaxInstances = 1023;

    private readonly List<(Mesh Mesh, Material Material, int First, int Count)> _draws = [];
    private readonly List<Instance> _instances = [];

    public void Clear()
    {
        _draws.Clear();
        _instances.Clear();
    }

    /// <summary>
    /// Records one draw. Matrices and per-instance arrays are copied now; the material is read on replay.
    /// </summary>
    public void DrawInstanced(Mesh mesh, Material material, ReadOnlySpan<Matrix4x4> matrices, PropertyBlock? arrays)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThan(matrices.Length, MaxInstances, nameof(matrices));
        if (matrices.IsEmpty)
            return;

        Vector4[]? colors = arrays?.Get<Vector4[]>(ShaderProperty.InstanceColor);
        Vector4[]? offsets = arrays?.Get<Vector4[]>(ShaderProperty.InstanceOffset);
        float[]? slices = arrays?.Get<float[]>(ShaderProperty.InstanceSlice);

        int first = _instances.Count;
        // The list may expose old contents in the slots it gains, so the loop must write every
        // field.
        CollectionsMarshal.SetCount(_instances, first + matrices.Length);
        Span<Instance> instances = CollectionsMarshal.AsSpan(_instances)[first..];
        for (int i = 0; i < instances.Length; i++)
        {
            ref Instance instance = ref instances[i];
            instance.Matrix = matrices[i];
            // Without an array the default applies; an array that is present needs an entry for
            // every matrix, or indexing throws.
            instance.Color = colors?[i] ?? Vector4.One;
            instance.Offset = offsets?[i].AsVector2() ?? Vector2.Zero;
            instance.Slice = slices?[i] ?? 0;
        }
        // Draws of 3 and then 5 matrices get First 0 and 3.
        _draws.Add((mesh, material, first, matrices.Length));
    }

    internal void Replay(Painter painter)
    {
        foreach ((Mesh mesh, Material material, int first, int count) in _draws)
            painter.DrawMesh(mesh, material, instances: CollectionsMarshal.AsSpan(_instances).Slice(first, count));
    }
}
