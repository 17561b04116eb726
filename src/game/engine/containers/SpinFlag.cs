namespace Util;

/// <summary>Keeps a queue's clear and its producer's write apart. It changes in place, so never copy one.</summary>
internal struct SpinFlag
{
    private int _taken;

    public bool TryTake() => Interlocked.CompareExchange(ref _taken, 1, 0) == 0;

    /// <summary>Spins without yielding: the other side holds the flag only for one write.</summary>
    public void Take()
    {
        while (!TryTake())
            Thread.SpinWait(1);
    }

    public void Release() => Interlocked.Exchange(ref _taken, 0);
}
