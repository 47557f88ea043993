using Cindervale.Engine.Core;
using Cindervale.Engine.Diagnostics;

namespace Cindervale.Game.Tests.Support;

/// <summary>A headless world whose data folder lies in a fresh temporary folder, removed afterwards.</summary>
public sealed class TempDataFolder : IDisposable
{
    public TempDataFolder(string? subFolder = null)
    {
        Root = Directory.CreateTempSubdirectory("cindervale-game-").FullName;
        Path = subFolder is null ? Root : System.IO.Path.Combine(Root, subFolder);
        Host = new HeadlessHost(dataFolder: Path);
        // Start-up lines of the engine are not what the tests look at.
        Host.LogCapture.Clear();
    }

    public string Root { get; }

    /// <summary>The data folder the records use.</summary>
    public string Path { get; }

    public HeadlessHost Host { get; }

    public World World => Host.World;

    public MemoryLogSink Log => Host.LogCapture;

    public string FileOf(string fileName) => System.IO.Path.Combine(Path, fileName);

    public void Dispose()
    {
        Host.Dispose();
        Directory.Delete(Root, recursive: true);
    }
}
