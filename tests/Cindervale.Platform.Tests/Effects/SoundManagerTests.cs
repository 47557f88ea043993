/*
 * Checks how SoundManager keeps a volume per track, saves the volumes to sound-settings.json and
 * turns them into the factor a playing source is scaled by. Most tests use the HeadlessHost made
 * for the test instance, with its data folder and captured log. The playback test builds a
 * RecordedAudioWorld instead, because it has to see the calls made to the audio back end. The last
 * test drives a track's volume through a UI slider.
 */
using Cindervale.Engine.Audio;
using Cindervale.Engine.Core;
using Cindervale.Engine.UI;
using Cindervale.Platform.Effects;

namespace Cindervale.Platform.Tests.Effects;

public sealed class SoundManagerTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    private SoundManager Make() => _host.World.CreateObject("sound").AddComponent<SoundManager>();

    private string DataFile(string name) => Path.Combine(_host.DataFolderPath, name);

    [Theory]
    [InlineData(SoundManagerTracks.Sfx, 0)]
    [InlineData(SoundManagerTracks.Music, 1)]
    [InlineData(SoundManagerTracks.UI, 2)]
    [InlineData(SoundManagerTracks.Master, 3)]
    [InlineData(SoundManagerTracks.Other, 4)]
    public void Tracks_KeepTheirStoredNumbers(SoundManagerTracks track, int number)
    {
        // AudioSource.Track is a plain int filled by casting this enum, so reordering the members
        // would move sources that hold a number to another track.
        Assert.Equal(number, (int)track);
    }

    [Theory]
    [InlineData(SoundManagerTracks.Music, 0.5f, 0.8f, 0.4f)]
    [InlineData(SoundManagerTracks.Sfx, 0.25f, 1f, 0.25f)]
    [InlineData(SoundManagerTracks.Master, 0.3f, 0.3f, 0.3f)]
    [InlineData(SoundManagerTracks.Other, 2f, 0.5f, 0.5f)] // clamped to 1
    [InlineData(SoundManagerTracks.UI, -1f, 0.5f, 0f)]     // clamped to 0
    public void SourceFactor_IsTrackVolumeTimesMaster(SoundManagerTracks track, float volume, float master, float expected)
    {
        var manager = Make();
        manager.SetTrackVolume(track, volume);
        // Master's own factor is its volume once, not squared: the 0.3 row expects 0.3 and not
        // 0.09. For the other tracks the clamp comes before the product, so Other at 2 with master
        // 0.5 gives 1 * 0.5 = 0.5.
        if (track != SoundManagerTracks.Master)
        {
            manager.SetTrackVolume(SoundManagerTracks.Master, master);
        }
        Assert.Equal(expected, manager.GetSourceFactor(track), 5);
    }

    [Fact]
    public void ResetSaveLoad_RoundTripsEveryTrack()
    {
        var manager = Make();
        manager.ResetSettings();
        manager.SetTrackVolume(SoundManagerTracks.Master, 0.7f);
        manager.SetTrackVolume(SoundManagerTracks.Music, 0.2f);
        manager.SetTrackVolume(SoundManagerTracks.Sfx, 0.3f);
        manager.SetTrackVolume(SoundManagerTracks.UI, 0.4f);
        manager.SaveSettings();

        // Resetting after the save changes only the values in memory. The load below still finds
        // 0.7, 0.2, 0.3 and 0.4, so a reset must leave the saved file alone.
        manager.ResetSettings();
        Assert.Equal(1f, manager.GetTrackVolume(SoundManagerTracks.Music));

        // A second manager starts without the values set above, so what it reports after
        // LoadSettings has to come from the file. Other was never changed after the first reset,
        // hence its 1.
        var other = Make();
        other.LoadSettings();
        Assert.Equal(0.7f, other.GetTrackVolume(SoundManagerTracks.Master));
        Assert.Equal(0.2f, other.GetTrackVolume(SoundManagerTracks.Music));
        Assert.Equal(0.3f, other.GetTrackVolume(SoundManagerTracks.Sfx));
        Assert.Equal(0.4f, other.GetTrackVolume(SoundManagerTracks.UI));
        Assert.Equal(1f, other.GetTrackVolume(SoundManagerTracks.Other));
        Assert.True(File.Exists(DataFile("sound-settings.json")));
    }

    [Fact]
    public void Load_WithNoFile_PutsEveryTrackBackToFullVolume()
    {
        var manager = Make();
        // Moves Music away from full volume first; otherwise the 1 expected below could simply be
        // the starting value.
        manager.SetTrackVolume(SoundManagerTracks.Music, 0.1f);
        manager.LoadSettings();
        Assert.Equal(1f, manager.GetTrackVolume(SoundManagerTracks.Music));
    }

    /// <summary>
    /// The text "null" is valid JSON but holds no settings object, so it has to be handled like
    /// text that does not parse.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("null")]
    public void Load_UnreadableFile_IsSetAsideWithALogLineAndDefaultsAreUsed(string text)
    {
        // File.WriteAllText does not create missing folders, so the data folder must exist before
        // the bad file is planted.
        Directory.CreateDirectory(_host.DataFolderPath);
        File.WriteAllText(DataFile("sound-settings.json"), text);
        var manager = Make();
        manager.SetTrackVolume(SoundManagerTracks.Sfx, 0.1f);

        manager.LoadSettings();

        Assert.Equal(1f, manager.GetTrackVolume(SoundManagerTracks.Sfx));
        Assert.False(File.Exists(DataFile("sound-settings.json")));
        // The bad file is renamed with its text intact, so a user's settings can still be
        // recovered by hand.
        Assert.Equal(text, File.ReadAllText(DataFile("sound-settings.json.corrupt")));
        Assert.Contains(_host.LogCapture.Entries, e => e.Message.Contains("sound-settings.json.corrupt"));
    }

    [Fact]
    public void SetTrackVolume_RejectsNaNAndUnknownTracks()
    {
        var manager = Make();
        Assert.Throws<ArgumentOutOfRangeException>(() => manager.SetTrackVolume(SoundManagerTracks.Music, float.NaN));
        // C# lets any int be cast to an enum, so 7 reaches SetTrackVolume without a compile error
        // and must be refused at run time. The message has to list the valid tracks with their
        // numbers.
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => manager.SetTrackVolume((SoundManagerTracks)7, 0.5f));
        Assert.Contains("Sfx 0, Music 1, UI 2, Master 3 and Other 4", error.Message);
    }

    [Fact]
    public void TrackVolume_IsAppliedToASourceOnThatTrack_AlsoWhileItPlays()
    {
        using var scene = new RecordedAudioWorld();
        var world = scene.World;
        var manager = world.CreateObject("sound").AddComponent<SoundManager>();
        var source = world.CreateObject("music").AddComponent<AudioSource>();
        source.Clip = new AudioClip("theme", new float[44100]);
        source.Track = (int)SoundManagerTracks.Music;
        source.Volume = 0.5f;
        manager.SetTrackVolume(SoundManagerTracks.Music, 0.8f);
        manager.SetTrackVolume(SoundManagerTracks.Master, 0.5f);

        source.Play();
        manager.SetTrackVolume(SoundManagerTracks.Music, 0.4f);
        manager.SetTrackVolume(SoundManagerTracks.Sfx, 0f); // another track: no change heard
        scene.RunFrames(1);

        // Play carries 0.5 (source) * 0.8 (Music) * 0.5 (Master) = 0.2. Lowering Music to 0.4
        // gives 0.5 * 0.4 * 0.5 = 0.1, sent as one Volume call for the same voice. The comparison
        // is exact, so an extra call caused by the Sfx change would fail it.
        Assert.Equal(new[] { "Play 1 theme 0 0.2 1 once track 1", "Volume 1 0.1" }, scene.Audio.Calls);
    }

    [Fact]
    public void Slider_SetsItsTrackVolumeWhileEnabled()
    {
        var manager = Make();
        var slider = _host.World.CreateObject("slider").AddComponent<Slider>();
        var binding = slider.GameObject.AddComponent<TrackVolumeSlider>();
        binding.Track = SoundManagerTracks.UI;

        // No frame is run in this test, so the binding must pass the value on as the slider
        // changes. The 0.9 set after disabling must not arrive, which leaves UI at 0.3.
        slider.Value = 0.3f;
        binding.Enabled = false;
        slider.Value = 0.9f;

        Assert.Equal(0.3f, manager.GetTrackVolume(SoundManagerTracks.UI));
    }
}
