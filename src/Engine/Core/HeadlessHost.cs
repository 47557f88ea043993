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
/// An error or exception line that was not declared with <see cref="ExpectError"/> fails the run: the
/// <see cref="RunFrames"/> call that logged it throws, and so does <see cref="Dispose"/> for lines logged outside frames.
/// A declared line that never came fails <see cref="Dispose"/>.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    private readonly bool _ownsDataFolder;
    private readonly ErrorLineCheck _errorCheck = new();

    public HeadlessHost(double frameSeconds = 1d / 60d, int screenWidth = 1280, int screenHeight = 720, string? dataFolder = null, SystemLanguage systemLanguage = SystemLanguage.English,
        IAudioBackend? audioBackend = null)
    {
        Clock = new TestClock(frameSeconds);
        Input = new ScriptedInputBackend();
        LogCapture = new MemoryLogSink();
        var log = new Log();
        log.AddSink(LogCapture);
        log.AddSink(_errorCheck);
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

    /// <summary>
    /// Declares that error or exception lines containing <paramref name="fragment"/> are expected in this run,
    /// so they do not fail it. Declare before the frames that log them; the run fails at <see cref="Dispose"/> if none came.
    /// </summary>
    public void ExpectError(string fragment) => _errorCheck.Expect(fragment);

    /// <exception cref="InvalidOperationException">These frames logged an error line that was not declared.</exception>
    public void RunFrames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            Loop.RunFrame();
            _errorCheck.ThrowIfUndeclared();
        }
    }

    /// <exception cref="InvalidOperationException">The run logged an error line that was not declared and not yet reported, or a declared one never came.</exception>
    public void Dispose()
    {
        if (_ownsDataFolder && Directory.Exists(DataFolderPath))
        {
            Directory.Delete(DataFolderPath, recursive: true);
        }
        _errorCheck.ThrowIfUndeclared();
        _errorCheck.ThrowIfExpectedMissing();
    }

    /// <summary>Runs whole frames until at least <paramref name="seconds"/> of real time have passed.</summary>
    public void RunSeconds(double seconds)
    {
        var frames = (int)Math.Ceiling(seconds / Clock.FrameSeconds - 1e-9);
        RunFrames(frames);
    }
}
