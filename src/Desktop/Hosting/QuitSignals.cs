using System.Runtime.InteropServices;

namespace Cindervale.Desktop.Hosting;

/// <summary>
/// SIGINT (Ctrl+C) and SIGTERM end the game the way closing the window does: the first one only asks the frame loop
/// to stop after its frame, so the portal's saves are flushed, the frame summary printed and the window closed. A
/// second one, for a loop that no longer answers, ends the process at once.
/// </summary>
internal sealed class QuitSignals : IDisposable
{
    private readonly PosixSignalRegistration[] registrations;
    private int received;

    public QuitSignals()
    {
        registrations =
        [
            PosixSignalRegistration.Create(PosixSignal.SIGINT, OnSignal),
            PosixSignalRegistration.Create(PosixSignal.SIGTERM, OnSignal),
        ];
    }

    /// <summary>Which signal asked to quit, once one has; read by the frame loop.</summary>
    public PosixSignal? Received => Volatile.Read(ref received) switch
    {
        0 => null,
        var signal => (PosixSignal)signal,
    };

    public void Dispose()
    {
        foreach (var registration in registrations)
        {
            registration.Dispose();
        }
    }

    // Runs on a thread of its own: it only leaves a mark for the main thread.
    private void OnSignal(PosixSignalContext context)
    {
        context.Cancel = Interlocked.CompareExchange(ref received, (int)context.Signal, 0) == 0;
    }
}
