using Cindervale.Engine.Application;
using Cindervale.Engine.Audio;
using Cindervale.Engine.Diagnostics;
using Cindervale.Engine.Input;
using Cindervale.Engine.Storage;

namespace Cindervale.Engine.Core;

/// <summary>
/// A world run frame by frame with a fixed frame time, scripted input and an in-memory log:
/// the same scene runs here as in the window, for tests, benchmarks and the route bot.
/// Its data folder is a fresh temporary folder (made on first write, removed by <see cref="Dispose"/>)
/// unless one is given; links are recorded in <see cref="OpenedLinks"/>, never opened.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    private readonly bool _ownsDataFolder;

    public HeadlessHost(double frameSeconds = 1d / 60d, int screenWidth = 1280, int screenHeight = 720, string? dataFolder = null, SystemLanguage systemLanguage = SystemLanguage.English,
        IAudioBackend? audioBackend = null)
    {
        Clock = new TestClock(frameSeconds);
        Input = new ScriptedInputBackend();
        LogCapture = new MemoryLogSink();
        var log = new Log();
        log.AddSink(LogCapture);
        _ownsDataFolder = dataFolder is null;
        DataFolderPath = dataFolder ?? Path.Combine(Path.GetTempPath(), "cindervale-test-" + Guid.NewGuid().ToString("N"));
        World = new World(new WorldOptions
        {
            Log = log,
            InputBackend = Input,
            AudioBackend = audioBackend,
            ScreenWidth = screenWidth,
            ScreenHeight = screenHeight,
            DataFolder = new DataFolder(DataFolderPath),
            SystemLanguage = systemLanguage,
            LinkLauncher = start => OpenedLinks.Add(start.ArgumentList.Count > 0 ? start.ArgumentList[^1] : start.FileName),
        });
        Loop = new GameLoop(World, Clock);
    }

    public string DataFolderPath { get; }

    public List<string> OpenedLinks { get; } = new();

    public World World { get; }

    public GameLoop Loop { get; }

    public TestClock Clock { get; }

    public ScriptedInputBackend Input { get; }

    public MemoryLogSink LogCapture { get; }

    public void RunFrames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            Loop.RunFrame();
        }
    }

    public void Dispose()
    {
        if (_ownsDataFolder && Directory.Exists(DataFolderPath))
        {
            Directory.Delete(DataFolderPath, recursive: true);
        }
    }

    /// <summary>Runs whole frames until at least <paramref name="seconds"/> of real time have passed.</summary>
    public void RunSeconds(double seconds)
    {
        var frames = (int)Math.Ceiling(seconds / Clock.FrameSeconds - 1e-9);
        RunFrames(frames);
    }
}
