/*
 * Checks how track volumes travel between the sliders, the SoundManager and GameSoundsData.json.
 * Build fills a Scene with the manager, the scene-start loader, the first-run defaults and one
 * hidden slider per track; Move then shows a slider, drags it and hides it. A drag is heard at
 * once through the manager but stored only on hiding, so tests compare the manager's volumes with
 * what Stored reads back. Files that a test prepares must be written before the scene is loaded.
 */
using Cindervale.Engine.Core;
using Cindervale.Engine.Scenes;
using Cindervale.Engine.UI;
using Cindervale.Platform.Effects;
using Cindervale.Platform.Portal;
using Cindervale.TestSupport;
using Sources.Core.Save.Data;
using Tarnveld;
using Tarnveld.Sound;

namespace Cindervale.Game.Tests.Settings;

public sealed class SoundVolumeTests : IDisposable
{
    /// <summary>
    /// The same four tracks in the same order as the entries of a new record.
    /// SoundManagerTracks.Other has neither a slider nor a default entry.
    /// </summary>
    private static readonly SoundManagerTracks[] s_sliderTracks = [SoundManagerTracks.Master, SoundManagerTracks.Music, SoundManagerTracks.Sfx, SoundManagerTracks.UI];

    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>A sound manager with the scene-start loader and the first-run defaults (0.5), and one volume slider per track on objects of their own.</summary>
    private sealed class Scene
    {
        public SoundManager Manager = null!;
        public Dictionary<SoundManagerTracks, Slider> Sliders = new();

        /// <summary>
        /// Returns the build step instead of running it, so the fields of the given scene are null
        /// or empty until the run has loaded it.
        /// </summary>
        public static Action<SceneBuilder> Build(Scene scene) => b =>
        {
            var sound = b.CreateObject("Sound");
            scene.Manager = sound.AddComponent<SoundManager>();
            sound.AddComponent<ChangeSound>().SoundManager = scene.Manager;
            var defaults = sound.AddComponent<DefaultSound>();
            // Differs from the record's own 0.2, so a test can tell whether the first web run's
            // default or the record's default is in force.
            defaults.DefaultVolume = 0.5f;
            defaults.SoundManager = scene.Manager;
            foreach (var track in s_sliderTracks)
            {
                var sliderObject = b.CreateObject(track + " slider");
                // Hidden before its components are added, so that a slider starts out as in a
                // closed menu and nothing is shown or stored until a test activates it.
                sliderObject.SetActive(false);
                var slider = sliderObject.AddComponent<Slider>();
                var trackSlider = sliderObject.AddComponent<TrackVolumeSlider>();
                trackSlider.Track = track;
                var memory = sliderObject.AddComponent<StartAudioValue>();
                memory.Slider = trackSlider;
                memory.UiSlider = slider;
                scene.Sliders[track] = slider;
            }
        };

        /// <summary>Shows the slider, drags it to <paramref name="value"/> and hides it again.</summary>
        public void Move(SoundManagerTracks track, float value)
        {
            var slider = Sliders[track];
            // The order matters: showing a slider sets it to the volume in force, which would undo
            // a value set beforehand, and hiding it is the step that stores.
            slider.GameObject.SetActive(true);
            slider.Value = value;
            slider.GameObject.SetActive(false);
        }
    }

    private static GameSoundsData Stored(World world)
    {
        // The saver works on the current world, so the world is made current before anything is
        // read. The result comes from storage and says nothing about what the manager is playing.
        world.MakeCurrent();
        return new SaverSounds(new JsonSaverData<GameSoundsData>()).LoadData();
    }

    /// <summary>
    /// Keeps the order of the entries and any repeated track, both of which the tests compare.
    /// </summary>
    private static (SoundManagerTracks, float)[] Entries(GameSoundsData data) => data.SoundObjects!.Select(e => (e.Tracks, e.Value)).ToArray();

    [Fact]
    public void NewRecord_HoldsMasterMusicSfxAndUi_AtTwoTenths_AndTheFileKeepsThatOrder()
    {
        using var run = new SettingsRun(_folder.Path, PortalMode.None);
        var expected = new[] { (SoundManagerTracks.Master, 0.2f), (SoundManagerTracks.Music, 0.2f), (SoundManagerTracks.Sfx, 0.2f), (SoundManagerTracks.UI, 0.2f) };
        Assert.Equal(expected, Entries(new GameSoundsData()));

        new JsonSaverData<GameSoundsData>().Save(new GameSoundsData());

        var text = File.ReadAllText(_folder.File("GameSoundsData.json"));
        // The backing field's name must not appear in the file; the volume belongs under Value.
        Assert.DoesNotContain("_soundValue", text);
        Assert.Equal(expected, Entries(Stored(run.World)));
    }

    [Theory]
    [InlineData(SoundManagerTracks.Master)]
    [InlineData(SoundManagerTracks.Music)]
    [InlineData(SoundManagerTracks.Sfx)]
    [InlineData(SoundManagerTracks.UI)]
    public void EachSlider_ChangesOnlyItsOwnTrack_HeardAtOnceAndStoredWhenHidden(SoundManagerTracks track)
    {
        using var run = new SettingsRun(_folder.Path, PortalMode.None);
        var scene = new Scene();
        run.Load(Scene.Build(scene));

        scene.Move(track, 0.8f);

        foreach (var other in s_sliderTracks)
        {
            var expected = other == track ? 0.8f : 0.2f;
            Assert.Equal(expected, scene.Manager.GetTrackVolume(other));
            // Each track is checked twice, in the manager and in storage. Single also fails if
            // saving had added a second entry for a track.
            Assert.Equal(expected, Stored(run.World).SoundObjects!.Single(e => e.Tracks == other).Value);
        }
    }

    [Fact]
    public void TwoSliders_OneAfterTheOther_KeepEachOthersValues_AndAShownSliderShowsTheVolumeInForce()
    {
        using var run = new SettingsRun(_folder.Path, PortalMode.None);
        var scene = new Scene();
        run.Load(Scene.Build(scene));

        scene.Move(SoundManagerTracks.Music, 0.7f);
        scene.Move(SoundManagerTracks.Sfx, 0.4f);
        // Set on the manager directly and not through a slider, so it is in force without being
        // stored. The slider is then left visible, which is why the stored UI volume below is
        // still 0.2.
        scene.Manager.SetTrackVolume(SoundManagerTracks.UI, 0.9f);
        scene.Sliders[SoundManagerTracks.UI].GameObject.SetActive(true);

        Assert.Equal(0.9f, scene.Sliders[SoundManagerTracks.UI].Value);
        var stored = Stored(run.World);
        Assert.Equal(new[] { 0.2f, 0.7f, 0.4f, 0.2f }, stored.SoundObjects!.Select(e => e.Value));
    }

    [Theory]
    [InlineData("""{ "SoundObjects": null }""")]
    [InlineData("""{ }""")]
    public void FileWithoutEntries_GivesTheDefaults(string file)
    {
        using var run = new SettingsRun(_folder.Path, PortalMode.None);
        // The run already exists, but the file is read only when the scene loads, so writing it
        // here is early enough.
        File.WriteAllText(_folder.File("GameSoundsData.json"), file);
        var scene = new Scene();

        run.Load(Scene.Build(scene));

        Assert.Equal(4, Stored(run.World).SoundObjects!.Length);
        Assert.All(s_sliderTracks, t => Assert.Equal(0.2f, scene.Manager.GetTrackVolume(t)));
    }

    [Fact]
    public void ChangeForATrackWithoutEntry_AppendsOne_AndARepeatedTrackChangesOnlyItsFirstEntry()
    {
        var data = new GameSoundsData([new SoundObject(0.3f, SoundManagerTracks.Music), new SoundObject(0.6f, SoundManagerTracks.Music)]);

        // Other has no entry and is added at the end with 0.9. The change to Music then finds the
        // first of the two entries and turns 0.3 into 0.1, leaving the second at 0.6.
        data.ChangeValue(SoundManagerTracks.Other, 0.9f);
        data.ChangeValue(SoundManagerTracks.Music, 0.1f);

        Assert.Equal(new[] { (SoundManagerTracks.Music, 0.1f), (SoundManagerTracks.Music, 0.6f), (SoundManagerTracks.Other, 0.9f) }, Entries(data));
    }

    [Fact]
    public void FileListingATrackTwice_LeavesTheLaterVolumeInForceAtSceneStart()
    {
        using var run = new SettingsRun(_folder.Path, PortalMode.None);
        new JsonSaverData<GameSoundsData>().Save(new GameSoundsData([new SoundObject(0.3f, SoundManagerTracks.Music), new SoundObject(0.6f, SoundManagerTracks.Music)]));
        var scene = new Scene();

        run.Load(Scene.Build(scene));

        // The entries are applied in file order, 0.3 and then 0.6, so the last one wins.
        Assert.Equal(0.6f, scene.Manager.GetTrackVolume(SoundManagerTracks.Music));
    }

    [Fact]
    public void WebRuns_FirstGetsTheDefaults_LaterOnesKeepThePlayersVolumes()
    {
        using (var first = new SettingsRun(_folder.Path, PortalMode.Local))
        {
            var scene = new Scene();
            first.Load(Scene.Build(scene));
            first.WaitForPortal();
            // The 0.5 from DefaultSound has replaced the 0.2 the scene started with. The player's
            // move has to come after this point, or it would be replaced too.
            Assert.All(s_sliderTracks, t => Assert.Equal(0.5f, scene.Manager.GetTrackVolume(t)));
            scene.Move(SoundManagerTracks.Music, 0.9f);
        }

        using var later = new SettingsRun(_folder.Path, PortalMode.Local);
        var again = new Scene();
        later.Load(Scene.Build(again));
        later.WaitForPortal();

        Assert.False(later.Saves.isFirstSession);
        // The default of 0.5 is not applied again in a later session, so the 0.9 stored when the
        // slider was hidden remains.
        Assert.Equal(0.9f, again.Manager.GetTrackVolume(SoundManagerTracks.Music));
    }

    [Theory]
    [InlineData("-5", "0.7", "track -5 is none of the tracks 0 to 4")]
    [InlineData("2147483647", "0.7", "track 2147483647 is none of the tracks 0 to 4")]
    [InlineData("1", "\"NaN\"", "the volume NaN of track Music is not a number")]
    [InlineData("1", "\"-Infinity\"", "the volume -Infinity of track Music is not a number")]
    public void EntryTheSoundManagerCannotTake_IsLeftOutWithOneWarning_AndTheOtherVolumesApply(string track, string volume, string problem)
    {
        using var run = new SettingsRun(_folder.Path, PortalMode.None);
        // With two dollar signs only double braces are filled in, so the single ones stay JSON.
        // The bad entry stands between two good ones to show that reading goes on after it. NaN
        // and -Infinity arrive as quoted strings because JSON has no such numbers.
        File.WriteAllText(_folder.File("GameSoundsData.json"), $$"""
            { "SoundObjects": [
                { "Value": 0.4, "Tracks": 3 },
                { "Value": {{volume}}, "Tracks": {{track}} },
                { "Value": 0.6, "Tracks": 0 } ] }
            """);
        var scene = new Scene();

        run.Load(Scene.Build(scene));

        // In the file, track 3 is Master with 0.4 and track 0 is Sfx with 0.6.
        Assert.Equal((0.4f, 0.6f), (scene.Manager.GetTrackVolume(SoundManagerTracks.Master), scene.Manager.GetTrackVolume(SoundManagerTracks.Sfx)));
        // Filtering from Warning upwards also rules out errors: the one entry found must be the
        // warning itself.
        var warning = Assert.Single(run.Host.LogCapture.Entries, e => e.Level >= Cindervale.Engine.Diagnostics.LogLevel.Warning);
        Assert.Equal(Cindervale.Engine.Diagnostics.LogLevel.Warning, warning.Level);
        Assert.Contains($"GameSoundsData.json: {problem}; left that entry out", warning.Message, StringComparison.Ordinal);
    }
}
