namespace Platform.Scene;

/// <summary>Something a routine can yield to wait for: a load, a web request, another routine.</summary>
public interface IWaitable
{
    /// <summary>Asked once per frame, on the main thread.</summary>
    bool IsDone { get; }
}
