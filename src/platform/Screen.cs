namespace Platform;

/// <summary>
/// The drawing area in pixels, without the letterbox bars. Screen points have their origin bottom left.
/// </summary>
public static class Screen
{
    public static int Width => Runtime.Current.ScreenWidth;

    public static int Height => Runtime.Current.ScreenHeight;

    /// <summary>The part that nothing covers; a window has no notch, so all of it.</summary>
    public static Rect SafeArea => new(0, 0, Width, Height);

    /// <inheritdoc cref="Runtime.RequestedFullScreen"/>
    public static void RequestFullScreen(int width, int height) =>
        Runtime.Current.RequestedFullScreen = (width, height);
}
