using Platform.Graphics;

namespace Platform.Widgets;

/// <summary>A picture that shows one of a series of images, and can run through them in a loop.</summary>
public sealed class Flipbook : Picture
{
    private float _secondsOnFrame;

    public Sprite[] Frames
    {
        get;
        set
        {
            field = value;
            Frame = 0;
        }
    } = [];

    /// <summary>From 0; a number beyond either end shows that end.</summary>
    public int Frame
    {
        get;
        set
        {
            field = Math.Clamp(value, 0, Math.Max(Frames.Length - 1, 0));
            Image = Frames.Length > 0 ? Frames[field] : null;
        }
    }

    public bool Playing { get; set; }

    public float FramesPerSecond { get; set; } = 12;

    internal override void Tick(float seconds, List<Action> due)
    {
        if (!Playing || Frames.Length == 0 || FramesPerSecond <= 0)
            return;

        _secondsOnFrame += seconds;
        int steps = (int)(_secondsOnFrame * FramesPerSecond);
        _secondsOnFrame -= steps / FramesPerSecond;
        Frame = (Frame + steps) % Frames.Length;
    }
}
