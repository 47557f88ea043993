using System.Reflection;
using Cindervale.Desktop.Cli;
using Cindervale.Desktop.Hosting;
using Cindervale.Engine.Application;
using Cindervale.Engine.Storage;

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
            return Print(DesktopOptionsParser.Usage);
        }

        if (options.ShowVersion)
        {
            return Print($"{DesktopHost.Title} {AppServices.ReadVersion(typeof(Program).Assembly)}");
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

    // Output sent to a full disk or a closed pipe is a failure to report, not a crash.
    private static int Print(string text)
    {
        try
        {
            Console.Out.WriteLine(text);
            Console.Out.Flush();
            return 0;
        }
        catch (IOException error)
        {
            Console.Error.WriteLine($"{MessagePrefix}cannot write to standard output: {IoErrorText.Describe(error)}");
            return 1;
        }
    }
}
