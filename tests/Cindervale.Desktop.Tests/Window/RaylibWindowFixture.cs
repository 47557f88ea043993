using System.Collections.Concurrent;
using System.Runtime.ExceptionServices;
using System.Runtime.InteropServices;
using Cindervale.Desktop.Tests.Smoke;
using Raylib_cs;

namespace Cindervale.Desktop.Tests.Window;

/// <summary>
/// One hidden raylib window for the tests that need a GL context (textures, fonts). raylib keeps
/// a single window per process and its GL context lives on the thread that opened it, so the
/// window has its own thread and tests hand their raylib work to it through <see cref="Run"/>.
/// </summary>
public sealed class RaylibWindowFixture : IDisposable
{
    private readonly XDisplay? display;
    private readonly BlockingCollection<Action> work = new();
    private readonly Thread? thread;

    public RaylibWindowFixture()
    {
        if (XDisplay.Unavailable != null)
        {
            return;
        }

        display = XDisplay.Open();

        // GLFW reads the process environment, which Environment.SetEnvironmentVariable leaves alone on Linux.
        Environment.SetEnvironmentVariable("DISPLAY", display.Name);
        _ = SetNativeVariable("DISPLAY", display.Name, 1);
        thread = new Thread(Serve) { IsBackground = true, Name = "raylib window" };
        thread.Start();
        Run(() =>
        {
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
            Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
            Raylib.InitWindow(320, 240, "Cindervale tests");
        });
    }

    /// <summary>Value for DISPLAY that the window and any game run in these tests use.</summary>
    public string DisplayName => display?.Name ?? throw new InvalidOperationException(XDisplay.Unavailable);

    /// <summary>Runs <paramref name="action"/> on the window's thread and waits; its exception comes back here.</summary>
    public void Run(Action action)
    {
        if (thread == null)
        {
            throw new InvalidOperationException(XDisplay.Unavailable);
        }

        ExceptionDispatchInfo? failure = null;
        using var done = new ManualResetEventSlim();
        work.Add(() =>
        {
            try
            {
                action();
            }
            catch (Exception error)
            {
                failure = ExceptionDispatchInfo.Capture(error);
            }
            finally
            {
                done.Set();
            }
        });
        done.Wait();
        failure?.Throw();
    }

    public void Dispose()
    {
        if (display == null)
        {
            return;
        }

        Run(Raylib.CloseWindow);
        work.CompleteAdding();
        thread!.Join();
        display.Dispose();
    }

    [DllImport("libc", EntryPoint = "setenv", CharSet = CharSet.Ansi)]
    private static extern int SetNativeVariable(string name, string value, int overwrite);

    private void Serve()
    {
        foreach (var action in work.GetConsumingEnumerable())
        {
            action();
        }
    }
}
