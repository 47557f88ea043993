/*
 * Checks the audio back end that stands in until a real device is ready. Calls made before Attach
 * are held as the latest state of each voice, not as a history, and are handed to the device when
 * it is attached. After that, calls pass straight through, or do nothing if null was attached. A
 * recording back end takes the device's place and turns each call it receives into a line of text,
 * which the tests compare.
 */
using Cindervale.Desktop.Audio;
using Cindervale.Engine.Audio;

namespace Cindervale.Desktop.Tests.Audio;

public sealed class DeferredAudioBackendTests
{
    /// <summary>
    /// The clip names appear in the expected lines, so renaming a clip means changing those too.
    /// </summary>
    private static readonly AudioClip Music = new("music", [0.1f, 0.2f]);
    private static readonly AudioClip Step = new("step", [0.3f]);

    /// <summary>
    /// Each row holds a label for the failure message, the calls made before the device exists, and
    /// the lines the device must then receive. Settings are folded into the single Play line:
    /// volume 0.8 followed by SetVolume 0.3 gives one Play at 0.3. A pause that still holds follows
    /// as a line of its own, while a resumed one leaves no trace.
    /// </summary>
    public static TheoryData<string, Action<IAudioBackend>, string[]> CallsBeforeTheDevice => new()
    {
        { "nothing asked", _ => { }, [] },
        { "a loop started", b => b.Play(1, Music, 0f, 0.8f, 1f, loop: true, track: 1), ["Play 1 music 0 0.8 1 loop track 1"] },
        { "started and stopped", b => { b.Play(1, Music, 0f, 0.8f, 1f, true, 1); b.Stop(1); }, [] },
        { "stopped, then started again", b => { b.Play(1, Music, 0f, 0.8f, 1f, true, 1); b.Stop(1); b.Play(1, Music, 0f, 0.5f, 1f, true, 1); }, ["Play 1 music 0 0.5 1 loop track 1"] },
        { "started and paused", b => { b.Play(2, Step, 0f, 1f, 1f, false, 0); b.Pause(2); }, ["Play 2 step 0 1 1 once track 0", "Pause 2"] },
        { "paused and resumed", b => { b.Play(2, Step, 0f, 1f, 1f, false, 0); b.Pause(2); b.Resume(2); }, ["Play 2 step 0 1 1 once track 0"] },
        {
            "settings changed while held",
            b => { b.Play(1, Music, 0f, 0.8f, 1f, true, 1); b.SetVolume(1, 0.3f); b.SetPitch(1, 1.5f); b.SetLoop(1, false); },
            ["Play 1 music 0 0.3 1.5 once track 1"]
        },
        { "another clip on the same voice", b => { b.Play(1, Music, 0f, 0.8f, 1f, true, 1); b.Play(1, Step, 0f, 0.4f, 1f, false, 0); }, ["Play 1 step 0 0.4 1 once track 0"] },
        { "a voice that never played", b => { b.SetVolume(5, 0.2f); b.Pause(5); b.Resume(5); b.Stop(5); }, [] },
        {
            "under a paused listener, which comes first",
            b => { b.Play(1, Music, 0f, 0.8f, 1f, true, 1); b.SetListener(0.5f, false); b.SetListener(0.25f, true); },
            ["Listener 0.25 paused", "Play 1 music 0 0.8 1 loop track 1"]
        },
        {
            "two voices, one stopped",
            b => { b.Play(1, Music, 0f, 0.8f, 1f, true, 1); b.Play(2, Step, 0f, 1f, 1f, false, 0); b.Stop(1); },
            ["Play 2 step 0 1 1 once track 0"]
        },
    };

    [Theory]
    [MemberData(nameof(CallsBeforeTheDevice))]
    public void WhatIsAskedBeforeTheDeviceOpens_StartsOnceItDoes_AsLastSet(string asked, Action<IAudioBackend> calls, string[] expected)
    {
        var deferred = new DeferredAudioBackend();
        var device = new RecordingAudioBackend();
        calls(deferred);

        deferred.Attach(device);

        // The order counts as well as the content, since the listener has to be set before a voice
        // starts.
        Assert.True(expected.SequenceEqual(device.Calls), $"{asked}: got [{string.Join(", ", device.Calls)}]");
    }

    [Fact]
    public void OnceAttached_EveryCallGoesStraightThrough_AndNothingHeldIsPlayedTwice()
    {
        var deferred = new DeferredAudioBackend();
        var device = new RecordingAudioBackend();
        deferred.Play(1, Music, 0f, 0.8f, 1f, true, 1);
        deferred.Attach(device);
        // Clears the line written when the held music was handed over, so a second Play of voice 1
        // would show up in the comparison below.
        device.Clear();

        deferred.SetVolume(1, 0.4f);
        deferred.Play(2, Step, 0f, 1f, 1f, false, 0);
        deferred.Stop(2);
        deferred.SetListener(1f, false);

        Assert.Equal(["Volume 1 0.4", "Play 2 step 0 1 1 once track 0", "Stop 2", "Listener 1 playing"], device.Calls);
    }

    [Fact]
    public void WithoutADevice_HeldSoundsAreDropped_AndLaterCallsDoNothing()
    {
        var deferred = new DeferredAudioBackend();
        deferred.Play(1, Music, 0f, 0.8f, 1f, true, 1);

        // Null means that no device could be had. It still counts as attaching, which is why the
        // later Attach with a real back end throws.
        deferred.Attach(null);
        deferred.Play(2, Step, 0f, 1f, 1f, false, 0);
        deferred.SetListener(0.5f, true);

        var error = Assert.Throws<InvalidOperationException>(() => deferred.Attach(new RecordingAudioBackend()));
        Assert.Contains("attached already", error.Message, StringComparison.Ordinal);
    }
}
