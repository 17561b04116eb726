/*
 * Start runs a routine's first step at once, Resume continues those that are due, and
 * ResumeAtEndOfFrame serves the end-of-frame waits, then drops what is done.
 */
using System.Collections;

namespace Platform.Scene;

/// <summary>Resumes the waiting routines in the order in which they first waited.</summary>
internal sealed class RoutineScheduler
{
    private readonly List<Routine> _routines = [];

    public int Count => _routines.Count(routine => !routine.IsDone);

    public Routine Start(Behaviour host, IEnumerator steps)
    {
        var routine = new Routine(host, steps);
        routine.Resume();
        _routines.Add(routine);
        return routine;
    }

    public void Resume()
    {
        for (int i = 0; i < _routines.Count; i++)
            _routines[i].ResumeIfDue();
    }

    public void ResumeAtEndOfFrame()
    {
        // Taken beforehand, so a routine that these steps start and that awaits the end of the
        // frame is left for the next call.
        int waiting = _routines.Count;
        for (int i = 0; i < waiting; i++)
        {
            if (_routines[i].AwaitsEndOfFrame)
                _routines[i].Resume();
        }

        DropFinished();
    }

    private void DropFinished()
    {
        int kept = 0;
        // Release runs finally blocks, which may append routines, so the count is read afresh on
        // each pass.
        for (int i = 0; i < _routines.Count; i++)
        {
            Routine routine = _routines[i];
            if (routine.IsDone)
                routine.Release();
            else
                _routines[kept++] = routine;
        }

        _routines.RemoveRange(kept, _routines.Count - kept);
    }
}
