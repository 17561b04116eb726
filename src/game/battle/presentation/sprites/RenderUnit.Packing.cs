using System.Numerics;
using System.Runtime.InteropServices;
using Platform;
using Platform.Graphics;
using Util;

namespace Engine;

public sealed partial class RenderUnit
{
    private const int DataTextureSize = 256;
    private const int DataCapacity = DataTextureSize * DataTextureSize;
    private const float BlobRadius = 0.15f;

    private readonly List<Texture> lstTexture = [];
    private Dictionary<FName, KeyFrame>? dicSequence;
    private TextureArray? _texture2DArray;

    /// <summary>One (x, y, u, v) for each corner of each triangle of each frame.</summary>
    private List<Vector4> data = [];

    private DataTexture? dataTex;

    /// <summary>The next free texel.</summary>
    private int dataOffset => data.Count;

    private int maxVert;
    private int maxTri;

    /// <summary>The most vertices that any packed frame has.</summary>
    public int MaxVert => maxVert;

    /// <summary>The most triangle indices that any packed frame has.</summary>
    public int MaxTriangles => maxTri;

    public bool HasAnimSequence(FName name) => GetAnimInfo(name, out _);

    public bool GetAnimInfo(FName name, out KeyFrame keyFrame)
    {
        keyFrame = default;
        return dicSequence != null && dicSequence.TryGetValue(name, out keyFrame);
    }

    public Vector2 GetTextureRes() => lstTexture is [var first, ..] ? new(first.Width, first.Height) : Vector2.Zero;

    public string GetTextureResName() => lstTexture is [var first, ..] ? first.Name : "";

    /// <summary>Makes this the unit of blob shadows, whose mesh is one small quad.</summary>
    public void InitQuad() => Mesh.Set(
    [
        new(new Vector3(-BlobRadius, -BlobRadius, 0), Color32.White, new Vector2(0, 0)),
        new(new Vector3(-BlobRadius, BlobRadius, 0), Color32.White, new Vector2(0, 1)),
        new(new Vector3(BlobRadius, BlobRadius, 0), Color32.White, new Vector2(1, 1)),
        new(new Vector3(BlobRadius, -BlobRadius, 0), Color32.White, new Vector2(1, 0)),
    ], [0, 1, 2, 0, 2, 3]);

    /// <summary>
    /// Answers the sheet's slice. Only the first template that brings a sheet gets its animations packed.
    /// </summary>
    public int InitAnims(Texture tex, AnimStruct[] anims, bool immediateApply)
    {
        if (lstTexture.IndexOf(tex) is var known and >= 0)
            return known;

        lstTexture.Add(tex);
        InitAnims(anims);
        if (immediateApply)
            Apply();
        return lstTexture.Count - 1;
    }

    /// <summary>
    /// Packs animations until the data are full; the one that does not fit and all after it stay unknown.
    /// </summary>
    public void InitAnims(AnimStruct[] anims)
    {
        if (dicSequence == null)
        {
            dicSequence = [];
            dataTex = new DataTexture(DataTextureSize, DataTextureSize);
        }

        foreach (AnimStruct anim in anims)
        {
            if (Pack(anim) is not { } packed)
                return;
            dicSequence[packed.name] = packed;
        }
    }

    /// <summary>Hands what has been packed to the material.</summary>
    public void Apply()
    {
        if (maxVert <= 0 || maxTri <= 0)
            return;

        BuildVertexIdMesh();
        dataTex?.SetTexels(CollectionsMarshal.AsSpan(data));
        Bind(ShaderProperty.DataTexture, dataTex);
        if (lstTexture.Count > (_texture2DArray?.Slices.Count ?? 0))
        {
            _texture2DArray?.Dispose();
            _texture2DArray = new TextureArray(lstTexture);
            Bind(ShaderProperty.TextureArray, _texture2DArray);
        }
    }

    private KeyFrame? Pack(AnimStruct anim)
    {
        int frames = anim.keyframes.Count;
        if (frames == 0)
            return new KeyFrame(anim.name, anim.interval, anim.loop, 0, null, null);

        var offset = new ushort[frames];
        var range = new ushort[frames];
        for (int i = 0; i < frames; i++)
        {
            Sprite sprite = anim.keyframes[i];
            maxVert = Math.Max(maxVert, sprite.Vertices.Length);
            maxTri = Math.Max(maxTri, sprite.Triangles.Length);
            if (dataOffset + sprite.Triangles.Length > DataCapacity)
                return null;

            (offset[i], range[i]) = ((ushort)dataOffset, (ushort)sprite.Triangles.Length);
            foreach (ushort corner in sprite.Triangles)
                data.Add(new Vector4(sprite.Vertices[corner], sprite.Uvs[corner].X, sprite.Uvs[corner].Y));
        }
        return new KeyFrame(anim.name, anim.interval, anim.loop, (ushort)frames, offset, range);
    }

    /// <summary>Vertex k lies at (k, 0, 0); the shader looks up where it really is.</summary>
    private void BuildVertexIdMesh()
    {
        Mesh.Clear();
        Span<Vertex> vertices = Mesh.Append(maxTri, [.. Enumerable.Range(0, maxTri)]);
        for (int k = 0; k < vertices.Length; k++)
            vertices[k] = new Vertex { Position = new Vector3(k, 0, 0) };
    }

    private void Bind(int property, GraphicsResource? texture)
    {
        Material.SetTexture(property, texture);
        shadowMat?.SetTexture(property, texture);
    }

    private void ReleaseSheets()
    {
        foreach (Texture sheet in lstTexture)
            GameInstance.Instance.ResourceManager.ClearModelByAssetName(sheet.Name);
        lstTexture.Clear();
        _texture2DArray?.Dispose();
        dataTex?.Dispose();
        (dicSequence, data, _texture2DArray, dataTex) = (null, [], null, null);
    }
}
