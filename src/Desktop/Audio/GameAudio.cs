using Cindervale.Engine.Audio;
using Cindervale.Engine.Diagnostics;

namespace Cindervale.Desktop.Audio;

/// <summary>
/// The game's sound in the window. The engine plays into <see cref="Backend"/> from the start; raylib's device opens
/// only when <see cref="Open"/> is called (once the first frame is shown, as opening it takes about a hundredth of a
/// second the bare window does not spend), and what was asked for before then starts at that moment.
/// </summary>
internal sealed class GameAudio : IDisposable
{
    private readonly DeferredAudioBackend deferred = new();
    private AudioDevice? device;
    private RaylibAudioBackend? raylib;

    /// <summary>The back end for the world; it takes calls before the device is open.</summary>
    public IAudioBackend Backend => deferred;

    /// <summary>Opens the device and starts what the engine asked for so far; without a device the game stays silent after one warning.</summary>
    public void Open(Log log)
    {
        if (device != null)
        {
            throw new InvalidOperationException("The sound device is open already; open it once, after the first frame.");
        }

        device = AudioDevice.Open(log);
        raylib = device.IsReady ? new RaylibAudioBackend() : null;
        deferred.Attach(raylib);
    }

    /// <summary>Once per frame: restarts looping voices that reached their end; nothing before <see cref="Open"/>.</summary>
    public void Update() => raylib?.Update();

    public void Dispose()
    {
        raylib?.Dispose();
        device?.Dispose();
    }
}
