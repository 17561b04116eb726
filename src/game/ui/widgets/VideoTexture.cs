using Platform;
using Platform.Graphics;
using Platform.Scene;
using Platform.Video;
using Platform.Widgets;

/// <summary>Passes the picture of the video player on its object to a loader of the interface.</summary>
public sealed class VideoTexture : Behaviour
{
    private readonly Texture _black = Texture.Solid(1, 1, new Color32(0, 0, 0, byte.MaxValue));

    /// <summary>Set by the template.</summary>
    private readonly VideoPlayer? _mediaPlayer = null;

    private Texture? _lastTexture;
    private PictureLoader? _gLoader;
    private bool _state;

    /// <summary>True plays and false pauses.</summary>
    public bool State
    {
        get => _state;
        set
        {
            _state = value;
            if (value)
                _mediaPlayer?.Play();
            else
                _mediaPlayer?.Pause();
        }
    }

    /// <summary>Black until a frame has been decoded.</summary>
    public Texture Texture => _mediaPlayer?.Texture ?? _black;

    /// <summary>An open video goes on, and reaches the new loader only when its texture next changes.</summary>
    public void SetLoader(PictureLoader loader, string videoPath)
    {
        _gLoader = loader;
        if (_mediaPlayer == null || _mediaPlayer.OpenPath == videoPath)
            return;

        _mediaPlayer.Open(videoPath);
        _lastTexture = null;
    }

    public bool HasValidTexture() => _mediaPlayer?.Texture != null;

    protected override void OnLateUpdate()
    {
        if (_gLoader == null || Texture == _lastTexture)
            return;

        _gLoader.Texture = _lastTexture = Texture;
        if (_mediaPlayer is { IsUpsideDown: true })
            _gLoader.ScaleY = -1;
    }

    protected override void OnDestroy() => _black.Dispose();
}
