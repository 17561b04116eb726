namespace Varn;

// TODO
public class MapData
{
    public string mapName = "";
    public int row;
    public int column;
    public MVector2 mapPos;
    public CampData campA = new();
    public CampData campB = new();
}
