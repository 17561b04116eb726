using System.Numerics;

namespace Platform.Graphics;

/// <summary>A draw call as the <see cref="RecordingDevice"/> saw it.</summary>
public readonly record struct RecordedDraw(
    RenderTexture? Target,
    Mesh Mesh,
    ShaderProgram Program,
    BlendMode Blend,
    Matrix4x4 Transform,
    Texture? Texture,
    TextureArray? Sheets,
    DataTexture? Data,
    Color Tint,
    Vector4 Parameters,
    Rect? Clip,
    ArraySegment<Vertex> Vertices,
    ArraySegment<Instance> Instances);
