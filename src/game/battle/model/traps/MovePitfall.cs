namespace Varn;

/// <summary>A trap of the client's own, which glides to one end of the path when certain traps are deleted.</summary>
public class MovePitfall : Pitfall
{
    public override void Start()
    {
        base.Start();
        RenderComp.IsClientMovePitfall = true;
    }
}
