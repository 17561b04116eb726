using System.Numerics;
using Platform;

namespace Engine;

/// <summary>A HUD graphic as its canvas sees it: a run of quads that owns one slice of the canvas's mesh.</summary>
public interface IHUDGraphic
{
    /// <summary>Whether it waits in its canvas's pool.</summary>
    bool IsDestroy { get; }

    /// <summary>The number of quads.</summary>
    int DrawCount { get; }

    ReadOnlySpan<Vector3> Vertices { get; }

    ReadOnlySpan<Color> Colors { get; }

    ReadOnlySpan<Vector2> Uvs { get; }

    /// <summary>Indices into the canvas's mesh, as of the latest <see cref="CalcTriangles"/>.</summary>
    ReadOnlySpan<int> Triangles { get; }

    /// <summary>The mesh index of the first vertex.</summary>
    int Offset { get; }

    void CalcTriangles(int offset);

    void SetContext(IHUDCanvas canvas);

    /// <summary>Resets the graphic; runs every time it is handed out.</summary>
    void Start();

    void OnDestroy();
}
