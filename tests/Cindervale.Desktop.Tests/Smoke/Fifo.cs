using System.Diagnostics;

namespace Cindervale.Desktop.Tests.Smoke;

/// <summary>Named pipes, which .NET cannot make itself: opening one without a reader on the other side waits.</summary>
internal static class Fifo
{
    public static void Make(string path)
    {
        using var mkfifo = Process.Start("mkfifo", [path]);
        mkfifo.WaitForExit();
        Assert.Equal(0, mkfifo.ExitCode);
    }
}
