namespace Varn;

/// <summary>The two camp maps of the map view; the own camp always plays on A.</summary>
public enum MapCamp
{
    A,
    B,
}
