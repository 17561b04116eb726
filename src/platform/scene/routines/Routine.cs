using System.Collections;

namespace Platform.Scene;

/// <summary>
/// Work that spans frames, started with <see cref="Behaviour.StartRoutine"/>. An exception is logged and ends it.
/// </summary>
public sealed class Routine : IWaitable
{
    private readonly Stack<IEnumerator> _stack = new();
    private readonly Behaviour _host;
    private readonly int _generation;
    private bool _ended;
    private object? _awaited;
    private int _yieldFrame;

    internal Routine(Behaviour host, IEnumerator steps)
    {
        _host = host;
        _generation = host.RoutineGeneration;
        _ended = host.IsDestroyed || !host.SceneObject.ActiveInHierarchy;
        _stack.Push(steps);
    }

    /// <summary>Whether it has finished, failed or been stopped.</summary>
    public bool IsDone => _ended || _generation != _host.RoutineGeneration;

    internal bool AwaitsEndOfFrame => _awaited == Wait.EndOfFrame;

    /// <summary>No further step runs. It may be called from within the routine itself.</summary>
    public void Stop() => _ended = true;

    /// <summary>Runs up to the next wait if the present one, which is not for the end of the frame, is over.</summary>
    internal void ResumeIfDue()
    {
        if (!AwaitsEndOfFrame && _yieldFrame != Time.FrameCount)
            Resume();
    }

    internal void Resume()
    {
        try
        {
            if (!IsDone && _awaited is not IWaitable { IsDone: false })
                RunToNextWait();
        }
        catch (Exception exception)
        {
            _ended = true;
            Log.Exception(exception);
        }
    }

    /// <summary>Runs the pending <c>finally</c> blocks of a routine that is done.</summary>
    internal void Release()
    {
        while (_stack.TryPop(out IEnumerator? steps))
        {
            if (steps is IDisposable disposable)
                Log.Guard(disposable.Dispose);
        }
    }

    private void RunToNextWait()
    {
        while (!IsDone)
        {
            IEnumerator steps = _stack.Peek();
            if (!steps.MoveNext())
            {
                _stack.Pop();
                _ended |= _stack.Count == 0;
            }
            else if (steps.Current is IEnumerator nested)
            {
                _stack.Push(nested);
            }
            else
            {
                (_awaited, _yieldFrame) = (steps.Current, Time.FrameCount);
                return;
            }
        }
    }
}
