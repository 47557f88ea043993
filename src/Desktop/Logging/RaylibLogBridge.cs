using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Cindervale.Engine.Diagnostics;
using Raylib_cs;

namespace Cindervale.Desktop.Logging;

/// <summary>Routes raylib's trace log into our log so that its warnings and errors land with ours.</summary>
internal static unsafe class RaylibLogBridge
{
    private static Log? target;

    /// <summary>While set, raylib's lines are dropped (used where the host reports a failure itself).</summary>
    public static bool Muted { get; set; }

    /// <summary>The last warning or error raylib reported, kept so a muted failure can still be explained.</summary>
    public static string? LastProblem { get; private set; }

    /// <summary>Sends raylib's lines to <paramref name="log"/>; call again to retarget.</summary>
    public static void Attach(Log log)
    {
        ArgumentNullException.ThrowIfNull(log);
        var first = target == null;
        target = log;
        if (first)
        {
            Raylib.SetTraceLogCallback(&OnTrace);
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnTrace(int level, sbyte* text, sbyte* args)
    {
        var log = target;
        if (log == null || level < (int)TraceLogLevel.Info)
        {
            return;
        }

        var message = "raylib: " + Raylib_cs.Logging.GetLogMessage((IntPtr)text, (IntPtr)args);
        if (level >= (int)TraceLogLevel.Warning)
        {
            LastProblem = message;
        }

        if (Muted)
        {
            return;
        }

        switch ((TraceLogLevel)level)
        {
            case TraceLogLevel.Info: log.Info(message); break;
            case TraceLogLevel.Warning: log.Warning(message); break;
            default: log.Error(message); break;
        }
    }
}
