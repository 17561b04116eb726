using System.Numerics;
using Engine;
using Platform.Scene;

namespace Varn;

// TODO
public class CampMap
{
    public CampMap(CampData data, Vector3 offset, float scale, SceneObject? background) => Data = data;

    public CampData Data { get; }

    public FVector2 CenterPoint { get; }

    public void Dispose() { }
}
