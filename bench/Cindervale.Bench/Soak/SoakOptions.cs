using System.Globalization;

namespace Cindervale.Bench.Soak;

/// <summary>
/// The soak's command line: "soak [--minutes N] [--warm-up N] [--game PATH]", PATH being Cindervale.Desktop.dll
/// or its apphost; growth is counted from the end of the warm-up minutes.
/// </summary>
public sealed record SoakOptions(int Minutes, int WarmUpMinutes, string GamePath)
{
    public const string Command = "soak";

    public static SoakOptions Parse(IReadOnlyList<string> args)
    {
        var minutes = 30;
        var warmUp = 2;
        string? game = null;
        for (var i = 1; i < args.Count; i++)
        {
            var value = i + 1 < args.Count ? args[i + 1] : throw new ArgumentException($"{args[i]} needs a value");
            switch (args[i])
            {
                case "--minutes": minutes = int.Parse(value, NumberStyles.None, CultureInfo.InvariantCulture); break;
                case "--warm-up": warmUp = int.Parse(value, NumberStyles.None, CultureInfo.InvariantCulture); break;
                case "--game": game = value; break;
                default: throw new ArgumentException($"unknown soak option '{args[i]}'; use --minutes N, --warm-up N or --game PATH");
            }
            i++;
        }
        return new SoakOptions(minutes, warmUp, Path.GetFullPath(game ?? DefaultGamePath()));
    }

    // The Release build of the desktop project in the repository the soak runs from.
    private static string DefaultGamePath()
    {
        for (var folder = new DirectoryInfo(Directory.GetCurrentDirectory()); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "Cindervale.sln")))
            {
                var path = Path.Combine(folder.FullName, "src", "Desktop", "bin", "Release", "net10.0", "Cindervale.Desktop.dll");
                return File.Exists(path) ? path : throw new FileNotFoundException($"{path} is missing: run 'dotnet build -c Release src/Desktop' first, or pass --game PATH.");
            }
        }
        throw new FileNotFoundException("run the soak from inside the repository, or pass --game PATH to Cindervale.Desktop.dll.");
    }
}
