using System.Diagnostics;
using System.Globalization;
using System.Text.Json.Nodes;

namespace Cindervale.Bench.Soak;

/// <summary>
/// Runs the built game in its window on the road course while the player dies again and again through
/// the real input path (W held through xdotool walks the character off the start into the lava), and
/// samples the process's resident memory once a minute. Needs a display (run it under xvfb-run) and
/// xdotool. Prints one line per minute and the growth after the warm-up (2 minutes unless told); exits 1 past 1 MB.
/// </summary>
public sealed class DeathSoak
{
    private const long GrowthLimitKb = 1024;

    private readonly SoakOptions _options;

    public DeathSoak(SoakOptions options) => _options = options;

    public int Run()
    {
        var dataDir = Path.Combine(Path.GetTempPath(), "cindervale-soak-" + Environment.ProcessId);
        Directory.CreateDirectory(dataDir);
        using var game = StartGame(dataDir);
        try
        {
            WaitForWindow(game);
            Xdotool("search", "--sync", "--name", "^Cindervale$", "windowfocus", "--sync");
            Xdotool("keydown", "w");
            var samples = new List<SoakSample>();
            var start = Stopwatch.StartNew();
            for (var minute = 0; minute <= _options.Minutes; minute++)
            {
                var wait = TimeSpan.FromMinutes(minute) - start.Elapsed;
                if (wait > TimeSpan.Zero)
                {
                    Thread.Sleep(wait);
                }
                if (game.HasExited)
                {
                    Console.Error.WriteLine($"soak: the game exited with {game.ExitCode} after {minute} minutes; see {dataDir}/Player.log");
                    return 1;
                }
                var sample = new SoakSample(minute, ReadRssKb(game.Id), ReadDeaths(dataDir));
                samples.Add(sample);
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"minute {sample.Minute,3}: {sample.RssKb,8} KB resident, {sample.Deaths,5} deaths"));
            }
            var result = Report(samples, _options.WarmUpMinutes);
            if (result == 0)
            {
                Directory.Delete(dataDir, recursive: true);
            }
            return result;
        }
        finally
        {
            Xdotool("keyup", "w");
            if (!game.HasExited)
            {
                game.Kill(entireProcessTree: true);
            }
        }
    }

    private static int Report(List<SoakSample> samples, int warmUpMinutes)
    {
        var warm = samples.Count > warmUpMinutes ? samples[warmUpMinutes] : samples[0];
        var last = samples[^1];
        var growth = last.RssKb - warm.RssKb;
        var deaths = last.Deaths - warm.Deaths;
        var perDeath = deaths > 0 ? growth * 1024.0 / deaths : 0;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"after minute {warm.Minute}: {growth:+#;-#;0} KB over {last.Minute - warm.Minute} minutes and {deaths} deaths ({perDeath:0} bytes per death); limit {GrowthLimitKb} KB"));
        return growth < GrowthLimitKb ? 0 : 1;
    }

    private Process StartGame(string dataDir)
    {
        // A built dll runs through dotnet; anything else (the apphost) runs as it is.
        var viaDotnet = _options.GamePath.EndsWith(".dll", StringComparison.OrdinalIgnoreCase);
        var start = new ProcessStartInfo(viaDotnet ? "dotnet" : _options.GamePath) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        if (viaDotnet)
        {
            start.ArgumentList.Add(_options.GamePath);
        }
        // Without a portal: the portal's fullscreen ad after a respawn holds the game until its close button is
        // clicked, while the phone path's interstitial leaves the game running under it.
        foreach (var arg in new[] { "--scene", "Level_01_brix", "--portal", "none", "--data-dir", dataDir })
        {
            start.ArgumentList.Add(arg);
        }
        var game = Process.Start(start) ?? throw new InvalidOperationException("could not start dotnet");
        // Drained so a chatty run never blocks on a full pipe.
        game.OutputDataReceived += (_, _) => { };
        game.ErrorDataReceived += (_, line) =>
        {
            if (line.Data is not null)
            {
                Console.Error.WriteLine("game: " + line.Data);
            }
        };
        game.BeginOutputReadLine();
        game.BeginErrorReadLine();
        return game;
    }

    private static void WaitForWindow(Process game)
    {
        var deadline = Stopwatch.StartNew();
        while (!Xdotool("search", "--name", "^Cindervale$"))
        {
            if (game.HasExited || deadline.Elapsed > TimeSpan.FromSeconds(60))
            {
                throw new InvalidOperationException("the game's window did not open within 60 s; is DISPLAY set (xvfb-run)?");
            }
            Thread.Sleep(250);
        }
        // The scene loads after the window shows.
        Thread.Sleep(TimeSpan.FromSeconds(3));
    }

    private static bool Xdotool(params string[] args)
    {
        var start = new ProcessStartInfo("xdotool") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }
        using var process = Process.Start(start) ?? throw new InvalidOperationException("could not start xdotool; install it (apt-get install xdotool)");
        process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return process.ExitCode == 0;
    }

    private static long ReadRssKb(int pid)
    {
        foreach (var line in File.ReadLines($"/proc/{pid}/status"))
        {
            if (line.StartsWith("VmRSS:", StringComparison.Ordinal))
            {
                return long.Parse(line["VmRSS:".Length..].Trim().Split(' ')[0], CultureInfo.InvariantCulture);
            }
        }
        throw new InvalidOperationException($"/proc/{pid}/status has no VmRSS line");
    }

    // The death router stores the course's death count after every respawn.
    private static int ReadDeaths(string dataDir)
    {
        try
        {
            var levels = JsonNode.Parse(File.ReadAllText(Path.Combine(dataDir, "AvailableLevels.json")))?["SavableLevels"]?.AsArray();
            return levels?.FirstOrDefault(level => (string?)level?["Name"] == "Level_01_brix")?["LevelData"]?["MaxDeathCount"]?.GetValue<int>() ?? 0;
        }
        catch (Exception error) when (error is IOException or System.Text.Json.JsonException)
        {
            return 0;
        }
    }

    private readonly record struct SoakSample(int Minute, long RssKb, int Deaths);
}
