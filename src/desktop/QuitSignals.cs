using System;
using System.Linq;
using System.Runtime.InteropServices;
using System.Threading;

namespace Tarnwick.Desktop;

/// <summary>
/// Turns Ctrl+C, a closed terminal and a request to terminate into a wish to quit, so that the game can save first. A game that has
/// not ended a few seconds later, or a second signal, ends the process at once: nothing may keep a quit signal from ending it.
/// </summary>
internal sealed class QuitSignals : IDisposable
{
    /// <summary>Far longer than a quit takes, saves and all.</summary>
    private static readonly TimeSpan Grace = TimeSpan.FromSeconds(5);

    private readonly PosixSignalRegistration[] registrations;
    private readonly Timer deadline;
    private volatile bool wasRaised;

    public QuitSignals()
    {
        deadline = new Timer(_ => Environment.Exit(GameHost.FailureExitCode));
        PosixSignal[] signals = [PosixSignal.SIGINT, PosixSignal.SIGTERM, PosixSignal.SIGHUP];
        registrations = [.. signals.Select(signal => PosixSignalRegistration.Create(signal, Raise))];
    }

    public bool WasRaised => wasRaised;

    public void Dispose()
    {
        Array.ForEach(registrations, registration => registration.Dispose());
        deadline.Dispose();
    }

    /// <summary>A signal that is not cancelled takes its usual course, which ends the process.</summary>
    private void Raise(PosixSignalContext context)
    {
        context.Cancel = !wasRaised;
        wasRaised = true;
        deadline.Change(Grace, Timeout.InfiniteTimeSpan);
    }
}
