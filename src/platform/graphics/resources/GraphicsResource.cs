namespace Platform.Graphics;

/// <summary>Something in main memory of which the graphics device keeps a copy.</summary>
public abstract class GraphicsResource : IDisposable
{
    public string Name { get; set; } = "";

    /// <summary>Changes whenever the contents do.</summary>
    public int Version { get; private set; }

    /// <summary>A disposed resource is no longer drawn.</summary>
    public bool IsDisposed { get; private set; }

    /// <summary>The device's copy. Only the device touches it.</summary>
    public IDisposable? DeviceCopy { get; set; }

    public void Dispose()
    {
        IsDisposed = true;
        DeviceCopy?.Dispose();
        DeviceCopy = null;
    }

    protected void MarkChanged() => Version++;
}
