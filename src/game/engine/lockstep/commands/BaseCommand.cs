namespace Engine;

/// <summary>A frame command whose payloads are posted for a frame, and processed whenever that frame runs.</summary>
public abstract class BaseCommand<T> : ICommand
{
    private readonly SnapshotRecorder<T> snapRecorder = new(isMulti: true);

    /// <summary>Records a payload; one for the present frame is also processed at once.</summary>
    public void Post(int frameRate, T info)
    {
        snapRecorder.Take(frameRate, info);
        if (frameRate == BattleEntity.Current.FrameRate)
            OnProcess(frameRate, info);
    }

    public virtual void Execute(int frameRate) => snapRecorder.FindValues(frameRate, OnProcess);

    public virtual void Clear(int frameRate) { }

    public override string ToString() => $"Command:{GetType().Name},Snapshot:{snapRecorder}";

    protected virtual void OnProcess(int frameRate, T info) { }
}
