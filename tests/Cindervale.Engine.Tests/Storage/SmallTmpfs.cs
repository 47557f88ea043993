using System.Diagnostics;
using Cindervale.TestSupport;

namespace Cindervale.Engine.Tests.Storage;

/// <summary>
/// A tmpfs of a few kilobytes mounted on a fresh temporary folder, so a test can fill a real disk; unmounted on
/// dispose. Mounting needs root; <see cref="Unavailable"/> says why it cannot be done here.
/// </summary>
public sealed class SmallTmpfs : IDisposable
{
    private static readonly Lazy<string?> s_unavailable = new(Probe);
    private readonly TempFolder _folder = new();

    public SmallTmpfs(int kilobytes)
    {
        Run("mount", "-t", "tmpfs", "-o", $"size={kilobytes}k", "tmpfs", _folder.Path);
    }

    /// <summary>Null when a tmpfs can be mounted here, else the reason it cannot.</summary>
    public static string? Unavailable => s_unavailable.Value;

    public string Path => _folder.Path;

    public string File(string name) => _folder.File(name);

    /// <summary>Fills the file system up with one file, then gives back <paramref name="freePages"/> pages of 4 KiB.</summary>
    public void Fill(string fillerName, int freePages)
    {
        var page = new byte[4096];
        using var filler = new FileStream(File(fillerName), FileMode.CreateNew, FileAccess.Write, FileShare.None, bufferSize: 1);
        try
        {
            while (true)
            {
                filler.Write(page);
            }
        }
        catch (IOException)
        {
        }
        filler.SetLength(Math.Max(0, filler.Length / page.Length - freePages) * page.Length);
    }

    public void Dispose()
    {
        Run("umount", "-l", _folder.Path);
        _folder.Dispose();
    }

    private static string? Probe()
    {
        if (Environment.UserName != "root")
        {
            return "mounting a tmpfs needs root";
        }
        try
        {
            using var probe = new SmallTmpfs(kilobytes: 4);
            return null;
        }
        catch (Exception error) when (error is InvalidOperationException or System.ComponentModel.Win32Exception)
        {
            return $"no tmpfs can be mounted here: {error.Message}";
        }
    }

    private static void Run(string program, params string[] arguments)
    {
        var start = new ProcessStartInfo(program) { UseShellExecute = false, RedirectStandardError = true };
        foreach (var argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }
        using var process = Process.Start(start)!;
        var errors = process.StandardError.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0)
        {
            throw new InvalidOperationException($"{program} {string.Join(' ', arguments)} failed: {errors.Trim()}");
        }
    }
}
