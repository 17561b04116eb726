namespace Varn;

/// <summary>The straight ones of the eight look directions, which count clockwise.</summary>
public static class LookDirection
{
    public const int Up = 1;
    public const int Right = 3;
    public const int Down = 5;
    public const int Left = 7;
}
