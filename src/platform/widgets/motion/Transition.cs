namespace Platform.Widgets;

/// <summary>An animation of a panel's widgets. It advances in real time while the panel is under the root.</summary>
public sealed class Transition
{
    private readonly Track[] _tracks;
    private readonly bool _loops;
    private float _seconds;
    private Action? _onComplete;

    internal Transition(string name, Track[] tracks, bool loops)
    {
        (Name, _tracks, _loops) = (name, tracks, loops);
        Duration = tracks.Select(track => track.Duration).DefaultIfEmpty().Max();
    }

    public string Name { get; }

    public float Duration { get; }

    public bool IsPlaying { get; private set; }

    /// <summary>Starts from the beginning. The callback of a play that is cut short never runs.</summary>
    public void Play(Action? onComplete = null)
    {
        (IsPlaying, _seconds, _onComplete) = (true, 0, onComplete);
        Show();
    }

    /// <summary>Leaves the widgets as they are at this moment.</summary>
    public void Stop() => (IsPlaying, _onComplete) = (false, null);

    internal void Tick(float seconds, List<Action> due)
    {
        if (!IsPlaying)
            return;

        _seconds += seconds;
        if (_loops && Duration > 0)
            _seconds %= Duration;
        Show();
        if (_seconds < Duration)
            return;

        if (_onComplete != null)
            due.Add(_onComplete);
        Stop();
    }

    private void Show()
    {
        foreach (Track track in _tracks)
            track.ShowAt(_seconds);
    }
}
