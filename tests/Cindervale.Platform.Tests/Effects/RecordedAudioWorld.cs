/*
 * Builds a World on a recording audio back end, so a test can play sounds and then compare the
 * calls that reached it. A GameLoop on a test clock moves that world forward only when RunFrames
 * is called, and Dispose deletes the data folder.
 */
using Cindervale.Engine.Audio;
using Cindervale.Engine.Core;
using Cindervale.Engine.Diagnostics;
using Cindervale.Engine.Storage;

namespace Cindervale.Platform.Tests.Effects;

/// <summary>A world whose audio back end writes down every call, in its own temporary data folder.</summary>
internal sealed class RecordedAudioWorld : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "cindervale-audio-" + Guid.NewGuid().ToString("N"));
    private readonly GameLoop _loop;

    public RecordedAudioWorld(double frameSeconds = 1d / 60d)
    {
        World = new World(new WorldOptions { AudioBackend = Audio, DataFolder = new DataFolder(_folder), Log = new Log() });
        _loop = new GameLoop(World, new TestClock(frameSeconds));
    }

    public RecordingAudioBackend Audio { get; } = new();

    public World World { get; }

    public void RunFrames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            _loop.RunFrame();
        }
    }

    public void Dispose()
    {
        // The folder may not exist if nothing was written, and Directory.Delete throws on a
        // missing path.
        if (Directory.Exists(_folder))
        {
            Directory.Delete(_folder, recursive: true);
        }
    }
}
