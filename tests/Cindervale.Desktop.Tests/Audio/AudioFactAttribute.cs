namespace Cindervale.Desktop.Tests.Audio;

/// <summary>
/// A fact that plays through a real sound server. CI provides one (a PulseAudio server with a null sink), so there
/// it must run; elsewhere it is skipped when no PulseAudio socket is found.
/// </summary>
public sealed class AudioFactAttribute : FactAttribute
{
    public AudioFactAttribute() => Skip = SkipReason;

    private static string? SkipReason
    {
        get
        {
            if (string.Equals(Environment.GetEnvironmentVariable("CI"), "true", StringComparison.OrdinalIgnoreCase))
            {
                return null;
            }
            var runtime = Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR");
            var socket = string.IsNullOrEmpty(runtime) ? null : Path.Combine(runtime, "pulse", "native");
            return !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("PULSE_SERVER")) || (socket != null && File.Exists(socket))
                ? null
                : "no PulseAudio server: start one with a null sink as .ci/run does (pulseaudio -n -L module-null-sink -L module-native-protocol-unix, with XDG_RUNTIME_DIR set)";
        }
    }
}
