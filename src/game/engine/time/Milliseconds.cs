namespace Engine;

/// <summary>Tables, the battle core and the wire count time in milliseconds; the engine's clock counts seconds.</summary>
public static class Milliseconds
{
    public const int PerSecond = 1000;

    public static float ToSeconds(float milliseconds) => milliseconds / PerSecond;
}
