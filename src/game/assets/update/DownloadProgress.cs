namespace Engine;

/// <summary>How far a download has come.</summary>
/// <param name="curr">The bytes in the file.</param>
/// <param name="total">The bytes expected.</param>
public readonly record struct DownloadProgress(long curr, long total)
{
    /// <summary>In percent, to one decimal.</summary>
    public float progress => total <= 0 ? 0 : (float)Math.Round(curr * 100m / total, 1, MidpointRounding.ToEven);
}
