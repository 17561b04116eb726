namespace Varn;

/// <summary>One camp's side of a terrain file.</summary>
public class CampData
{
    /// <summary>The hero cells, by cell index.</summary>
    public List<MVector2> cells = [];

    /// <summary>The corners of the monsters' path, in walking order.</summary>
    public List<MVector2> points = [];

    public int campAlter;
    public MVector2 superPoint;
    public MVector2 centerPoint;
}
