using System.Runtime.InteropServices;

namespace MonsterPrank.Desktop.Running;

/// <summary>
/// Turns SIGINT and SIGTERM into a request to stop, which the run loops check once a frame so the app quits cleanly.
/// A second signal, when the first has not ended the run, lets the runtime end the process as it would without us.
/// </summary>
internal sealed class StopSignal : IDisposable
{
    private readonly PosixSignalRegistration[] _registrations;
    private int _received;

    private StopSignal()
    {
        _registrations =
        [
            PosixSignalRegistration.Create(PosixSignal.SIGINT, OnSignal),
            PosixSignalRegistration.Create(PosixSignal.SIGTERM, OnSignal),
        ];
    }

    /// <summary>True once a stop signal has arrived.</summary>
    public bool IsRequested => Volatile.Read(ref _received) > 0;

    /// <summary>Starts listening for the stop signals.</summary>
    public static StopSignal Listen() => new();

    /// <inheritdoc />
    public void Dispose()
    {
        foreach (var registration in _registrations)
        {
            registration.Dispose();
        }
    }

    private void OnSignal(PosixSignalContext context) => context.Cancel = Interlocked.Increment(ref _received) == 1;
}
