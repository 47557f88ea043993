using System.Diagnostics;

namespace Cindervale.Desktop.Tests.Smoke;

/// <summary>
/// One run of the built game as its own process, with its output collected. A run that writes an error or
/// exception line it was not told to expect, or misses one it was, fails the test that started it.
/// </summary>
internal sealed record GameRun(int ExitCode, string Output, string Errors)
{
    private static readonly TimeSpan Timeout = TimeSpan.FromMinutes(2);

    /// <summary>The game's assembly, copied next to the tests by the project reference.</summary>
    public static string GamePath => Path.Combine(AppContext.BaseDirectory, "Cindervale.Desktop.dll");

    /// <summary>Runs <c>dotnet Cindervale.Desktop.dll args</c> on <paramref name="display"/> with its home and data in <paramref name="home"/>.</summary>
    public static GameRun Start(string display, string home, params string[] args) => Run([], [], display, home, whileRunning: null, args);

    /// <summary>As <see cref="Start(string, string, string[])"/>, doing <paramref name="whileRunning"/> with the running process before waiting for it.</summary>
    public static GameRun Start(string display, string home, Action<Process>? whileRunning, params string[] args) => Run([], [], display, home, whileRunning, args);

    /// <summary>As <see cref="Start(string, string, string[])"/>, for a run that must write error lines containing each of <paramref name="expectErrors"/>.</summary>
    public static GameRun StartExpecting(string[] expectErrors, string display, string home, params string[] args) => Run([], expectErrors, display, home, whileRunning: null, args);

    /// <summary>As <see cref="StartExpecting"/>, with the command run by <paramref name="wrapper"/> (such as unshare).</summary>
    public static GameRun StartWithin(string[] wrapper, string[] expectErrors, string display, string home, params string[] args) => Run(wrapper, expectErrors, display, home, whileRunning: null, args);

    private static GameRun Run(string[] wrapper, string[] expectErrors, string display, string home, Action<Process>? whileRunning, string[] args)
    {
        var start = new ProcessStartInfo(wrapper.Length > 0 ? wrapper[0] : "dotnet")
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = home,
        };
        if (wrapper.Length > 0)
        {
            foreach (var part in wrapper[1..])
            {
                start.ArgumentList.Add(part);
            }
            start.ArgumentList.Add("dotnet");
        }
        start.ArgumentList.Add(GamePath);
        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }

        // Keep the run off the real home folder, whatever the game decides to write.
        start.Environment["DISPLAY"] = display;
        start.Environment["HOME"] = home;
        start.Environment["XDG_DATA_HOME"] = Path.Combine(home, "data");
        start.Environment["XDG_CONFIG_HOME"] = Path.Combine(home, "config");
        start.Environment["XDG_CACHE_HOME"] = Path.Combine(home, "cache");

        using var process = Process.Start(start) ?? throw new InvalidOperationException("could not start dotnet");
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        whileRunning?.Invoke(process);
        if (!process.WaitForExit(Timeout))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"the game did not exit within {Timeout.TotalSeconds} s");
        }

        TerminalErrorLines.Check(output.Result, errors.Result, expectErrors);
        return new GameRun(process.ExitCode, output.Result, errors.Result);
    }

    /// <summary>Waits until the game's window is up (its log names the font), then a moment more for frames to run.</summary>
    public static void WaitForWindow(string playerLog)
    {
        var deadline = DateTime.UtcNow + TimeSpan.FromSeconds(60);
        while (DateTime.UtcNow < deadline && !(File.Exists(playerLog) && ReadShared(playerLog).Contains("font: ", StringComparison.Ordinal)))
        {
            Thread.Sleep(100);
        }

        Thread.Sleep(1500);
    }

    /// <summary>A file the game still writes, read without getting in its way.</summary>
    public static string ReadShared(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        return new StreamReader(stream).ReadToEnd();
    }
}
