namespace Varn;

/// <summary>Arithmetic with rates per mille, in single precision and truncated toward zero.</summary>
public static class MathEX
{
    /// <summary>The rate that leaves a value as it is.</summary>
    public const int RateFactor = 1000;

    public const float RateFraction = 0.001f;

    public static int CalcRateValue(int value, int totalRate) =>
        totalRate == RateFactor ? value : (int)(value * totalRate * RateFraction);

    public static float CalcRateFValue(float value, int totalRate) =>
        totalRate == RateFactor ? value : totalRate * RateFraction * value;

    public static int CalcRealValue(int value) => (int)(value * RateFraction);

    public static int DivideOrZero(int value, int divisor) => divisor == 0 ? 0 : value / divisor;

    /// <summary>Truncates toward zero, which for a negative value is not the floor.</summary>
    public static int FloorToInt(float value) => (int)value;
}
