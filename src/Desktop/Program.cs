using Cindervale.Desktop.Cli;
using Cindervale.Desktop.Hosting;
using Cindervale.Engine.Diagnostics;

namespace Cindervale.Desktop;

public static class Program
{
    /// <summary>Exit code for a bad command line, a missing display or an unusable data folder.</summary>
    public const int UsageExitCode = 2;

    public static int Main(string[] args)
    {
        DesktopOptions options;
        try
        {
            options = DesktopOptionsParser.Parse(args);
        }
        catch (UsageException error)
        {
            Console.Error.WriteLine($"Cindervale: {error.Message}");
            Console.Error.WriteLine(DesktopOptionsParser.Usage);
            return UsageExitCode;
        }

        if (options.ShowHelp)
        {
            Console.Out.WriteLine(DesktopOptionsParser.Usage);
            return 0;
        }

        var displayProblem = DisplayProbe.FindProblem();
        if (displayProblem != null)
        {
            Console.Error.WriteLine($"Cindervale: {displayProblem}");
            return UsageExitCode;
        }

        return DesktopHost.Run(options);
    }
}
