using System.Numerics;

namespace Engine;

/// <summary>The base of areas that react to actors entering and leaving them.</summary>
public class Trigger : GameActor
{
    protected int[]? datas;

    public void SetData(int[]? data) => datas = data;

    public void SetExtend(Vector2 rect)
    {
    }

    public virtual void OnEnter(Actor actor)
    {
    }

    public virtual void OnLeave(Actor actor)
    {
    }
}
