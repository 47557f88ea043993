/*
 * Formats each call to text as it arrives and appends it to one list in call order, so a test can
 * compare the exact sequence the audio model sent.
 */
using System.Globalization;

namespace Cindervale.Engine.Audio;

/// <summary>A back end for tests: every call is written down as one readable line, e.g. "Play 1 wind 0 0.5 1 loop track 0".</summary>
public sealed class RecordingAudioBackend : IAudioBackend
{
    private readonly List<string> _calls = new();

    /// <summary>
    /// A live view of the list, not a copy: later calls show up in it and Clear empties it.
    /// </summary>
    public IReadOnlyList<string> Calls => _calls;

    public void Clear() => _calls.Clear();

    public void Play(int voice, AudioClip clip, float fromSeconds, float volume, float pitch, bool loop, int track) =>
        Add($"Play {voice} {clip.Name} {F(fromSeconds)} {F(volume)} {F(pitch)} {(loop ? "loop" : "once")} track {track}");

    public void Pause(int voice) => Add($"Pause {voice}");

    public void Resume(int voice) => Add($"Resume {voice}");

    public void Stop(int voice) => Add($"Stop {voice}");

    public void SetVolume(int voice, float volume) => Add($"Volume {voice} {F(volume)}");

    public void SetPitch(int voice, float pitch) => Add($"Pitch {voice} {F(pitch)}");

    public void SetLoop(int voice, bool loop) => Add($"Loop {voice} {(loop ? "loop" : "once")}");

    public void SetListener(float volume, bool paused) => Add($"Listener {F(volume)} {(paused ? "paused" : "playing")}");

    private void Add(string call) => _calls.Add(call);

    /// <summary>
    /// Rounds to at most three decimals, with a point in every culture: 0.5 gives "0.5", 1 gives
    /// "1" and 0.0004 gives "0".
    /// </summary>
    private static string F(float value) => value.ToString("0.###", CultureInfo.InvariantCulture);
}
