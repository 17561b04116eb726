using System.Numerics;
using Platform;
using Platform.Graphics;
using Platform.Scene;

namespace Engine;

/// <summary>
/// All sprites of one sheet in one layer: their packed frames, their records and their one instanced draw.
/// </summary>
public sealed partial class RenderUnit
{
    private static readonly Color ShadowColor = new(0, 0, 0, 0.3f);
    private static readonly Vector4 ShadowParameters = new(-0.3f, 0.1f, -0.3f, 0);
    private static readonly Vector4 UprightParameters = new(0, 0, 1, 0);

    private readonly PropertyBlock mpb = new();
    private readonly List<EntityInfo> entities = [];
    private readonly SceneObject? go;
    private bool _bEntityListDirty;
    private bool _cleared;
    private Material? shadowMat;
    private Matrix4x4[] render_matrix = [];
    private Vector4[] render_offset = [];
    private Vector4[] render_color = [];
    private float[] render_texIndex = [];

    /// <param name="mat">The unit's material.</param>
    /// <param name="transform">Kept, but not used in drawing.</param>
    /// <param name="useMesh">Also shows the mesh on a scene object called <paramref name="name"/>.</param>
    /// <param name="capacity">Not used.</param>
    /// <param name="name">The name of that object.</param>
    public RenderUnit(Material mat, Matrix4x4 transform, bool useMesh = false, int capacity = 0, string name = "")
    {
        Material = mat;
        Matrix = transform;
        if (useMesh)
            go = new SceneObject(name).Add(new MeshRenderer { Mesh = Mesh, Material = mat }).SceneObject;
    }

    public Mesh Mesh { get; } = new();

    public Material Material { get; }

    public Matrix4x4 Matrix { get; }

    public static int CompareEntity(EntityInfo a, EntityInfo b) => a.sortedOrder.CompareTo(b.sortedOrder);

    public int Count() => entities.Count;

    public int VerticesCount() => Mesh.Vertices.Length;

    public int TriangleCount() => Mesh.Indices.Length;

    /// <summary>A new record for a renderer, which itself is not kept.</summary>
    public EntityInfo AddComponentEx(BaseRender comp)
    {
        var entity = new EntityInfo();
        entities.Add(entity);
        _bEntityListDirty = true;
        return entity;
    }

    public void RemoveEntity(EntityInfo entity)
    {
        entities.Remove(entity);
        _bEntityListDirty = true;
    }

    /// <summary>Does nothing: records leave through <see cref="RemoveEntity"/>.</summary>
    public void RemoveComponent(BaseRender comp)
    {
    }

    /// <summary>Sorts the records by draw order; equal ones keep their places, or they would flicker.</summary>
    public void SortMatrix()
    {
        // An insertion sort, because the order hardly changes from frame to frame.
        for (int i = 1; i < entities.Count; i++)
        {
            EntityInfo entity = entities[i];
            int place = i;
            for (; place > 0 && CompareEntity(entities[place - 1], entity) > 0; place--)
                entities[place] = entities[place - 1];
            if (place != i)
                entities[place] = entity;
        }
    }

    public void PrepareRender()
    {
        SortMatrix();
        if (_bEntityListDirty && render_matrix.Length < Math.Min(entities.Count, CommandBuffer.MaxInstances))
            ResizeInstanceArrays(Math.Min(2 * entities.Count, CommandBuffer.MaxInstances));
    }

    /// <summary>
    /// Records the draw of the lowest-ordered 1,023 records, after that of their shadows if asked for.
    /// </summary>
    public void Render(CommandBuffer cbuffer, bool bRenderShadow, bool bEffectShadow = false)
    {
        PrepareRender();
        ReadOnlySpan<Matrix4x4> matrices = FillInstanceArrays();
        if (dicSequence != null)
        {
            if (bRenderShadow)
            {
                shadowMat ??= new Material(Material);
                SetPass(shadowMat, ShadowColor, ShadowParameters);
                cbuffer.DrawInstanced(Mesh, shadowMat, matrices, mpb);
            }
            SetPass(Material, Color.White, UprightParameters);
        }

        cbuffer.DrawInstanced(Mesh, Material, matrices, dicSequence == null ? null : mpb);
        _bEntityListDirty = false;
    }

    public void Clear()
    {
        if (_cleared)
        {
            Log.Warning("invalid operation!!");
            return;
        }

        _cleared = true;
        go?.Destroy();
        entities.Clear();
        Mesh.Clear();
        Mesh.Dispose();
        shadowMat = null;
        ResizeInstanceArrays(0);
        ReleaseSheets();
    }

    private static void SetPass(Material material, Color color, Vector4 parameters)
    {
        material.SetColor(ShaderProperty.Color, color);
        material.SetVector(ShaderProperty.Parameters, parameters);
    }

    private void ResizeInstanceArrays(int length)
    {
        render_matrix = new Matrix4x4[length];
        mpb.SetArray(ShaderProperty.InstanceColor, render_color = new Vector4[length]);
        mpb.SetArray(ShaderProperty.InstanceOffset, render_offset = new Vector4[length]);
        mpb.SetArray(ShaderProperty.InstanceSlice, render_texIndex = new float[length]);
    }

    private ReadOnlySpan<Matrix4x4> FillInstanceArrays()
    {
        // The shake moves a sprite in its own space: before its scale, rotation and position. Still, it moves none.
        Vector3 offset = MapCameraScaler.Instance?.ShakeVector3() ?? Vector3.Zero;
        var shake = Matrix4x4.CreateTranslation(offset);
        bool shaking = offset != Vector3.Zero;
        int count = Math.Min(entities.Count, CommandBuffer.MaxInstances);
        for (int i = 0; i < count; i++)
        {
            EntityInfo entity = entities[i];
            render_matrix[i] = shaking ? shake * entity.matrix : entity.matrix;
            render_color[i] = new Vector4(entity.color.R, entity.color.G, entity.color.B, entity.color.A);
            render_offset[i] = new Vector4(entity.offset, entity.range, 0, 0);
            render_texIndex[i] = entity.texIndex;
        }
        return render_matrix.AsSpan(0, count);
    }

    /// <summary>The record of one sprite, shared by its unit and its <see cref="BaseRender"/>.</summary>
    public sealed class EntityInfo
    {
        public int sortedOrder;

        /// <summary>The first texel of the frame shown.</summary>
        public ushort offset;

        /// <summary>The frame's number of texels; 0 draws nothing.</summary>
        public ushort range;

        public byte texIndex;

        /// <summary>Alpha is a mode, never an opacity: 0 adds the tint, 1 multiplies by it.</summary>
        public Color color = Color.White;

        public Matrix4x4 matrix = Matrix4x4.Identity;
    }
}
