namespace Varn;

// TODO
public struct MVector2
{
    public int x;
    public int y;
}
