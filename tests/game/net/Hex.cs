namespace GameTests.Net;

internal static class Hex
{
    /// <summary>Blanks are for the reader.</summary>
    public static byte[] Bytes(string hex) => Convert.FromHexString(hex.Replace(" ", "", StringComparison.Ordinal));
}
