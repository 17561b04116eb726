namespace Varn;

/// <summary>The two halves of a map.</summary>
public enum MapCamp
{
    A,
    B,
}
