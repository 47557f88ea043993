using System.Reflection;
using Cindervale.Desktop.Cli;
using Cindervale.Desktop.Hosting;
using Cindervale.Engine.Application;

namespace Cindervale.Desktop;

public static class Program
{
    /// <summary>Exit code for a bad command line, a missing display, an unusable data folder or screenshot file.</summary>
    public const int UsageExitCode = 2;

    /// <summary>How every line the game writes to the terminal about a problem starts.</summary>
    public const string MessagePrefix = DesktopHost.Title + ": ";

    public static int Main(string[] args)
    {
        DesktopOptions options;
        try
        {
            options = DesktopOptionsParser.Parse(args);
        }
        catch (UsageException error)
        {
            Console.Error.WriteLine(MessagePrefix + error.Message);
            Console.Error.WriteLine(DesktopOptionsParser.Usage);
            return UsageExitCode;
        }

        if (options.ShowHelp)
        {
            Console.Out.WriteLine(DesktopOptionsParser.Usage);
            return 0;
        }

        if (options.ShowVersion)
        {
            Console.Out.WriteLine($"{DesktopHost.Title} {AppServices.ReadVersion(typeof(Program).Assembly)}");
            return 0;
        }

        // Checked before the display and audio open, so a bad path costs nothing and says why at once.
        var problem = (options.ScreenshotPath is { } shot ? ScreenCapture.FindProblem(shot) : null) ?? DisplayProbe.FindProblem();
        if (problem != null)
        {
            Console.Error.WriteLine(MessagePrefix + problem);
            return UsageExitCode;
        }

        return DesktopHost.Run(options);
    }
}
