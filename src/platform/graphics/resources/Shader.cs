using System.Collections.Concurrent;

namespace Platform.Graphics;

/// <summary>A named way of drawing: one of the device's programs and a blend mode.</summary>
public sealed record Shader(string Name, ShaderProgram Program, BlendMode Blend = BlendMode.Alpha)
{
    private static readonly ConcurrentDictionary<string, int> PropertyIds = [];
    private static int _lastPropertyId;

    public static Shader Sprites { get; } = new("varn/Sprite", ShaderProgram.Textured);

    private static readonly Shader[] BuiltIn =
    [
        Sprites,
        new("varn/Universal", ShaderProgram.PackedFrames),
        new("varn/BlobShadow", ShaderProgram.Instanced),
        new("varn/Alert", ShaderProgram.Colored),
        new("MyParticles/Alpha Blended", ShaderProgram.Textured),
        new("MyParticles/Additive", ShaderProgram.Textured, BlendMode.Additive),
    ];

    /// <summary>The built-in shader of that name, if any.</summary>
    public static Shader? Find(string name) => Array.Find(BuiltIn, shader => shader.Name == name);

    /// <summary>How authored assets name a built-in shader.</summary>
    public static Shader Parse(string name) => Find(name) ?? throw new FormatException($"\"{name}\" is no shader.");

    /// <summary>The number that stands for a property's name for the life of the process.</summary>
    public static int PropertyId(string name) =>
        PropertyIds.GetOrAdd(name, static _ => Interlocked.Increment(ref _lastPropertyId));
}
