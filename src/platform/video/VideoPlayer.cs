using Platform.Graphics;
using Platform.Scene;

namespace Platform.Video;

/// <summary>
/// Plays the pictures of a packaged video into a texture, once and in real time; the last one stays. A file that cannot
/// be played is logged as an error.
/// </summary>
public sealed class VideoPlayer : Behaviour
{
    private const float FrameSeconds = 1f / VideoDecoder.FramesPerSecond;

    private VideoDecoder? _decoder;
    private float _untilNextFrame;

    /// <summary>The open video, as it was given to <see cref="Open"/>.</summary>
    public string OpenPath { get; private set; } = "";

    public bool IsPaused { get; private set; }

    /// <summary>Null until the first frame of the open video; later frames go into the same texture.</summary>
    public Texture? Texture { get; private set; }

    /// <summary>Set for videos that are stored bottom row first: whoever shows the texture must mirror it.</summary>
    public bool IsUpsideDown { get; set; }

    /// <summary>Starts to play a file, in place of the present one.</summary>
    /// <param name="path">Inside the packaged data folder.</param>
    public void Open(string path)
    {
        Close();
        (OpenPath, IsPaused, _untilNextFrame) = (path, false, 0);
        _decoder = new VideoDecoder(Path.GetFullPath(Path.Join(Folders.Packaged, path)));
    }

    public void Play() => IsPaused = false;

    public void Pause() => IsPaused = true;

    protected override void OnUpdate()
    {
        if (_decoder == null || IsPaused)
            return;

        _untilNextFrame -= Time.UnscaledDelta;
        while (_untilNextFrame <= 0 && _decoder.TryTake(out VideoFrame frame))
        {
            using (frame)
                Show(frame);
            _untilNextFrame += FrameSeconds;
        }

        // A decoder that is late holds the video up; it does not make it rush afterwards.
        _untilNextFrame = MathF.Max(_untilNextFrame, 0);
        if (!_decoder.HasEnded)
            return;

        if (_decoder.Failure is { } failure)
            Log.Error($"The video \"{OpenPath}\" cannot be played: {failure}");
        StopDecoding();
    }

    protected override void OnDestroy() => Close();

    private void Show(VideoFrame frame)
    {
        if (Texture == null || Texture.Width != frame.Width || Texture.Height != frame.Height)
        {
            Texture?.Dispose();
            Texture = new Texture(frame.Width, frame.Height) { Name = OpenPath };
        }

        frame.Pixels.Span.CopyTo(Texture.EditPixels());
    }

    private void StopDecoding()
    {
        _decoder?.Dispose();
        _decoder = null;
    }

    private void Close()
    {
        StopDecoding();
        Texture?.Dispose();
        Texture = null;
    }
}
