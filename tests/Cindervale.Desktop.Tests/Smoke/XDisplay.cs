using System.Diagnostics;

namespace Cindervale.Desktop.Tests.Smoke;

/// <summary>
/// The X display the smoke tests draw on: the session's own when DISPLAY is set, otherwise an
/// Xvfb started on a free display number and stopped by its process id.
/// </summary>
internal sealed class XDisplay : IDisposable
{
    private const string XvfbPath = "/usr/bin/Xvfb";

    private readonly Process? server;

    private XDisplay(string name, Process? server)
    {
        Name = name;
        this.server = server;
    }

    /// <summary>Value for DISPLAY, e.g. ":99".</summary>
    public string Name { get; }

    /// <summary>Null when tests can draw; else why they cannot.</summary>
    public static string? Unavailable =>
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) || FindXvfb() != null
            ? null
            : "no display and no Xvfb (install xvfb to run the desktop smoke tests)";

    public static XDisplay Open()
    {
        var existing = Environment.GetEnvironmentVariable("DISPLAY");
        return !string.IsNullOrEmpty(existing) ? new XDisplay(existing, null) : StartXvfb();
    }

    /// <summary>
    /// A display for this test alone (an Xvfb of its own, or the session's when there is no Xvfb), for tests that
    /// move the pointer: other tests' windows on a shared display could lie under it.
    /// </summary>
    public static XDisplay OpenOwn() => FindXvfb() != null ? StartXvfb() : Open();

    private static XDisplay StartXvfb()
    {
        var xvfb = FindXvfb() ?? throw new InvalidOperationException(Unavailable);
        var number = FreeDisplayNumber();
        var start = new ProcessStartInfo(xvfb) { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var arg in new[] { $":{number}", "-screen", "0", "1280x720x24", "-nolisten", "tcp" })
        {
            start.ArgumentList.Add(arg);
        }

        var server = Process.Start(start) ?? throw new InvalidOperationException($"could not start {xvfb}");
        server.BeginErrorReadLine();
        server.BeginOutputReadLine();
        var socket = $"/tmp/.X11-unix/X{number}";
        var deadline = Stopwatch.StartNew();
        while (!File.Exists(socket))
        {
            if (server.HasExited || deadline.Elapsed > TimeSpan.FromSeconds(10))
            {
                Stop(server);
                throw new InvalidOperationException($"Xvfb did not open display :{number} within 10 s");
            }

            Thread.Sleep(50);
        }

        return new XDisplay($":{number}", server);
    }

    public void Dispose()
    {
        if (server != null)
        {
            Stop(server);
        }
    }

    private static void Stop(Process server)
    {
        if (!server.HasExited)
        {
            server.Kill();
            server.WaitForExit(5000);
        }

        server.Dispose();
    }

    private static string? FindXvfb()
    {
        if (File.Exists(XvfbPath))
        {
            return XvfbPath;
        }

        var path = Environment.GetEnvironmentVariable("PATH") ?? string.Empty;
        return path.Split(':', StringSplitOptions.RemoveEmptyEntries)
            .Select(folder => Path.Combine(folder, "Xvfb"))
            .FirstOrDefault(File.Exists);
    }

    // A number is free when neither its lock file nor its socket exists; random so parallel runs rarely meet.
    private static int FreeDisplayNumber()
    {
        for (var attempt = 0; attempt < 200; attempt++)
        {
            var number = Random.Shared.Next(100, 60000);
            if (!File.Exists($"/tmp/.X{number}-lock") && !File.Exists($"/tmp/.X11-unix/X{number}"))
            {
                return number;
            }
        }

        throw new InvalidOperationException("no free X display number found between 100 and 60000");
    }
}
