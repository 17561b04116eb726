namespace Platform;

/// <summary>
/// What the game allows for moving loaded assets to the GPU in the background. It is a hint: a device that copies each
/// resource when it is first drawn has no such work.
/// </summary>
public sealed class UploadBudget
{
    public int MillisecondsPerFrame { get; set; }

    public int BufferMegabytes { get; set; }
}
