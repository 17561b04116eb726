using System.Numerics;

namespace Engine;

/// <summary>A camera's point of view.</summary>
public struct ViewInfo
{
    public Vector3 location;
    public Quaternion rotation;
}
