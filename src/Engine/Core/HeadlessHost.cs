using Cindervale.Engine.Diagnostics;
using Cindervale.Engine.Input;

namespace Cindervale.Engine.Core;

/// <summary>
/// A world run frame by frame with a fixed frame time, scripted input and an in-memory log:
/// the same scene runs here as in the window, for tests, benchmarks and the route bot.
/// </summary>
public sealed class HeadlessHost
{
    public HeadlessHost(double frameSeconds = 1d / 60d, int screenWidth = 1280, int screenHeight = 720)
    {
        Clock = new TestClock(frameSeconds);
        Input = new ScriptedInputBackend();
        LogCapture = new MemoryLogSink();
        var log = new Log();
        log.AddSink(LogCapture);
        World = new World(new WorldOptions { Log = log, InputBackend = Input, ScreenWidth = screenWidth, ScreenHeight = screenHeight });
        Loop = new GameLoop(World, Clock);
    }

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

    /// <summary>Runs whole frames until at least <paramref name="seconds"/> of real time have passed.</summary>
    public void RunSeconds(double seconds)
    {
        var frames = (int)Math.Ceiling(seconds / Clock.FrameSeconds - 1e-9);
        RunFrames(frames);
    }
}
