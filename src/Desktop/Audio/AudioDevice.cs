using Cindervale.Desktop.Logging;
using Cindervale.Engine.Diagnostics;
using Raylib_cs;

namespace Cindervale.Desktop.Audio;

/// <summary>raylib's audio device; when none opens, the game runs silent after one warning.</summary>
public sealed class AudioDevice : IDisposable
{
    private AudioDevice(bool isReady) => IsReady = isReady;

    /// <summary>False when the machine has no usable audio output; nothing is played then.</summary>
    public bool IsReady { get; }

    public static AudioDevice Open(Log log)
    {
        ArgumentNullException.ThrowIfNull(log);

        // raylib reports each failed back end on its own; the player needs one line, not five.
        AlsaErrorSilencer.Install();
        RaylibLogBridge.Muted = true;
        try
        {
            Raylib.InitAudioDevice();
        }
        finally
        {
            RaylibLogBridge.Muted = false;
        }

        if (Raylib.IsAudioDeviceReady())
        {
            return new AudioDevice(isReady: true);
        }

        var detail = RaylibLogBridge.LastProblem is { } problem ? $" ({problem})" : string.Empty;
        log.Warning($"audio: no audio device, the game runs silent{detail}");
        return new AudioDevice(isReady: false);
    }

    public void Dispose()
    {
        if (IsReady)
        {
            Raylib.CloseAudioDevice();
        }
    }
}
