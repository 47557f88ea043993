using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text;
using Cindervale.Engine.Diagnostics;
using Raylib_cs;

namespace Cindervale.Desktop.Logging;

/// <summary>Routes raylib's trace log into our log so that its warnings and errors land with ours.</summary>
internal static unsafe class RaylibLogBridge
{
    // raylib's own lines are shorter than its 256-byte message buffer; a longer one is cut here.
    private const int LongestLine = 1024;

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

        var message = Format(text, args);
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

    // One vsnprintf into a stack buffer: the opening window logs some forty lines, and the binding's own formatter
    // (a copy of the argument list and two passes per line) made them cost milliseconds before the first frame.
    // The argument list is handed on as raylib handed it in, which is what every ABI expects of a forwarded va_list.
    private static string Format(sbyte* text, sbyte* args)
    {
        var buffer = stackalloc byte[LongestLine];
        var length = vsnprintf(buffer, LongestLine, text, args);
        var line = length < 0 ? string.Empty : Encoding.UTF8.GetString(buffer, Math.Min(length, LongestLine - 1));
        return "raylib: " + line;
    }

    [DllImport("libc")]
    private static extern int vsnprintf(byte* buffer, nuint size, sbyte* format, sbyte* args);
}
