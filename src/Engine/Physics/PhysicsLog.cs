using Cindervale.Engine.Diagnostics;
using Jitter2;

namespace Cindervale.Engine.Physics;

/// <summary>
/// Jitter2's logger is one static listener for the process; it writes into the log of the physics world
/// working on this thread (worlds on other threads, as in parallel tests, keep their own lines).
/// </summary>
internal static class PhysicsLog
{
    [ThreadStatic]
    private static Log? t_target;

    private static readonly Action<Logger.LogLevel, string> Listener = Forward;

    /// <summary>Sends Jitter2's lines on this thread to <paramref name="log"/> from now on.</summary>
    public static void Route(Log log)
    {
        t_target = log;
        if (Logger.Listener != Listener)
        {
            Logger.Listener = Listener;
        }
    }

    private static void Forward(Logger.LogLevel level, string message)
    {
        Log? log = t_target;
        if (log is null || !log.HasSinks)
        {
            return;
        }

        LogLevel engineLevel = level switch
        {
            Logger.LogLevel.Error => LogLevel.Error,
            Logger.LogLevel.Warning => LogLevel.Warning,
            _ => LogLevel.Info,
        };
        log.Write(engineLevel, "Jitter2: " + message);
    }
}
