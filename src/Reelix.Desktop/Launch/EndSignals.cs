using System.Runtime.InteropServices;

namespace Reelix.Desktop.Launch;

/// <summary>
/// SIGINT, SIGTERM and SIGHUP (the terminal it was started from closed) end the game the way closing its window
/// does: the window closes after the current frame and the exit flush runs as usual. A second signal is not held
/// back, so it ends the process at once.
/// </summary>
internal sealed class EndSignals : IDisposable
{
    private readonly Lock _gate = new();
    private readonly PosixSignalRegistration[] _registrations;
    private Action? _close;
    private bool _received;

    public EndSignals()
    {
        _registrations =
        [
            PosixSignalRegistration.Create(PosixSignal.SIGINT, Handle),
            PosixSignalRegistration.Create(PosixSignal.SIGTERM, Handle),
            PosixSignalRegistration.Create(PosixSignal.SIGHUP, Handle),
        ];
    }

    /// <summary>Runs <paramref name="close"/> at the first signal, or at once when one already came.</summary>
    public void OnEnd(Action close)
    {
        bool already;
        lock (_gate)
        {
            _close = close;
            already = _received;
        }

        if (already)
        {
            close();
        }
    }

    public void Dispose()
    {
        foreach (var registration in _registrations)
        {
            registration.Dispose();
        }
    }

    private void Handle(PosixSignalContext context)
    {
        Action? close;
        lock (_gate)
        {
            if (_received)
            {
                return;
            }

            _received = true;
            close = _close;
        }

        context.Cancel = true;
        close?.Invoke();
    }
}
