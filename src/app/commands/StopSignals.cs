using System.Runtime.InteropServices;

namespace App;

/// <summary>
/// Turns Ctrl+C and a termination request into an orderly stop. A second signal ends the process at once.
/// </summary>
internal sealed class StopSignals : IDisposable
{
    private readonly PosixSignalRegistration[] _registrations;
    private bool _stopping;

    /// <param name="stop">Called on a thread of the system.</param>
    public StopSignals(Action stop)
    {
        _registrations =
        [
            PosixSignalRegistration.Create(PosixSignal.SIGINT, OnSignal),
            PosixSignalRegistration.Create(PosixSignal.SIGTERM, OnSignal),
        ];

        void OnSignal(PosixSignalContext signal)
        {
            signal.Cancel = !Interlocked.Exchange(ref _stopping, true);
            stop();
        }
    }

    public void Dispose() => Array.ForEach(_registrations, registration => registration.Dispose());
}
