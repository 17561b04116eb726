namespace App;

/// <summary>What the process ends with, besides 0.</summary>
public static class ExitCodes
{
    /// <summary>A game that played by itself has logged an error.</summary>
    public const int PlayFailed = 1;

    /// <summary>An option, a file, a library or a device was wrong or missing.</summary>
    public const int CannotStart = 2;
}
