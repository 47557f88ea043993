/*
 * Checks that a chosen quality level reaches the post-processing, antialiasing and background
 * adjusters, and that it is kept between runs. Scene.Load configures the engine's levels and then
 * builds the dropdown, defaults, saver and adjusters. Tests that need stored data call
 * WaitForPortal afterwards, because defaults and stored levels are applied once the portal has
 * answered. Runs that share the folder follow each other, and disposing the first writes out what
 * the second will load.
 */
using Cindervale.Engine.Core;
using Cindervale.Engine.Diagnostics;
using Cindervale.Engine.UI;
using Cindervale.Platform.Portal;
using Cindervale.Platform.PostProcessing;
using Cindervale.TestSupport;
using Tarnveld;

namespace Cindervale.Game.Tests.Settings;

public sealed class QualityTests : IDisposable
{
    private static readonly string[] s_levels = ["Low", "Medium", "High", "Ultra"];

    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>Four quality levels, the dropdown with the defaults and the saver, and the three adjusters over a background of three children.</summary>
    private sealed class Scene
    {
        public PortalQualityDropdown Dropdown = null!;
        public DefaultQuality Defaults = null!;
        public SaveQuality Saver = null!;
        public PostProcessVolume Volume = null!;
        public PostProcessLayer Layer = null!;
        public GameObject Background = null!;
        public List<QualitySettingPostProcess> Profiles = new();

        public static Scene Load(SettingsRun run, int startLevel = 2)
        {
            // The levels are configured before the scene is built, since the adjusters take up the
            // level in force on creation. The usual start level 2 differs from the desktop default
            // 1, so a test can tell whether the default was applied.
            run.World.Quality.Configure(s_levels, [0, 2, 4, 8], startLevel);
            var scene = new Scene();
            run.Load(b =>
            {
                var settings = b.CreateObject("Settings");
                var dropdownObject = b.CreateObject("Dropdown");
                scene.Dropdown = dropdownObject.AddComponent<PortalQualityDropdown>();
                scene.Dropdown.Dropdown = dropdownObject.AddComponent<Dropdown>();
                scene.Defaults = settings.AddComponent<DefaultQuality>();
                scene.Defaults.DefaultDesktopLevel = 1;
                scene.Defaults.DefaultOtherLevel = 0;
                scene.Defaults.GraphicSettings = scene.Dropdown;
                scene.Saver = settings.AddComponent<SaveQuality>();

                scene.Volume = b.CreateObject("Volume").AddComponent<PostProcessVolume>();
                var post = settings.AddComponent<AdjustToQualityPostProcess>();
                post.Volume = scene.Volume;
                foreach (var name in s_levels)
                {
                    var setting = new QualitySettingPostProcess(name, new PostProcessProfile(name));
                    post.Settings.Add(setting);
                    // Kept in level order, so that Profiles[level] is the setting expected for
                    // that level.
                    scene.Profiles.Add(setting);
                }
                scene.Layer = b.CreateObject("Camera").AddComponent<PostProcessLayer>();
                settings.AddComponent<AdjustToQualityPostProcessLayer>().Layer = scene.Layer;
                scene.Background = b.CreateObject("Background");
                // Three children for four levels: level 3 has no child of its own, which is the
                // case where the background shows nothing.
                for (var i = 0; i < 3; i++)
                {
                    b.CreateObject("Level " + i, scene.Background.Transform);
                }
                settings.AddComponent<AdjustToQualityBlendMode>().Backgrounds.Add(scene.Background);
            });
            return scene;
        }

        /// <summary>
        /// Gives the indexes of the active children, so a test sees both that the right one is
        /// shown and that the others are hidden. With level 1 in force the result is [1], and with
        /// level 3 it is empty.
        /// </summary>
        public int[] ShownChildren() =>
            Enumerable.Range(0, Background.Transform.ChildCount).Where(i => Background.Transform.GetChild(i).GameObject.ActiveSelf).ToArray();
    }

    [Theory]
    [InlineData(0, Antialiasing.None, new[] { 0 })]
    [InlineData(1, Antialiasing.FastApproximate, new[] { 1 })]
    [InlineData(2, Antialiasing.Temporal, new[] { 2 })]
    [InlineData(3, Antialiasing.SubpixelMorphological, new int[0])]
    public void EveryLevel_SetsItsAntialiasing_ShowsItsBackgroundChild_AndTakesItsProfile(int level, Antialiasing mode, int[] shown)
    {
        using var run = new SettingsRun(_folder.Path);
        var scene = Scene.Load(run);
        // A level past the table leaves the mode as it was.
        scene.Layer.AntialiasingMode = Antialiasing.SubpixelMorphological;

        // Level 2 is also the start level, so that row shows that choosing the level already in
        // force still drives the adjusters: the mode set by hand above must turn to Temporal.
        scene.Dropdown.SetQuality(level);

        Assert.Equal(mode, scene.Layer.AntialiasingMode);
        Assert.Equal(shown, scene.ShownChildren());
        Assert.Same(scene.Profiles[level].Profile, scene.Volume.Profile);
        Assert.Equal(level, run.World.Quality.Level);
    }

    [Fact]
    public void TheAdjusters_FollowTheLevelInForceFromCreation()
    {
        using var run = new SettingsRun(_folder.Path);
        // SetQuality is not called here. Start level 1 alone has to produce the state checked
        // below.
        var scene = Scene.Load(run, startLevel: 1);

        Assert.Equal(Antialiasing.FastApproximate, scene.Layer.AntialiasingMode);
        Assert.Equal(new[] { 1 }, scene.ShownChildren());
        Assert.Same(scene.Profiles[1].Profile, scene.Volume.Profile);
    }

    [Fact]
    public void TwoChanges_MakeTwoSaveCalls_AndLeaveTheLastLevelStored()
    {
        using var run = new SettingsRun(_folder.Path);
        var scene = Scene.Load(run);
        run.WaitForPortal();
        var saves = new List<int>();
        // The id is sampled inside the event, so the list shows both how often a save was made and
        // that the id had already gone up when the event was raised.
        scene.Saver.OnSave += () => saves.Add(run.Saves.idSave);
        // Taken after the portal is ready, because storing the first-run default may itself raise
        // the id.
        var before = run.Saves.idSave;

        // One change goes through the dropdown widget and the other through SetQuality; each must
        // lead to exactly one save.
        scene.Dropdown.Dropdown!.Value = 0;
        scene.Dropdown.SetQuality(3);

        Assert.Equal(new[] { before + 1, before + 2 }, saves);
        Assert.Equal(3, run.Saves.UserGraphics);
    }

    [Fact]
    public void WebRuns_FirstAppliesAndStoresTheDeviceDefault_LaterOnesTheStoredLevel()
    {
        // The block ends the first run before the second begins. Its disposal flushes the chosen
        // level 3, which the later run would otherwise not be sure to find.
        using (var first = new SettingsRun(_folder.Path))
        {
            var scene = Scene.Load(first);
            first.WaitForPortal();
            Assert.Equal((1, 1, 1), (first.World.Quality.Level, first.Saves.UserGraphics, scene.Defaults.Level));
            scene.Dropdown.SetQuality(3);
        }

        using var later = new SettingsRun(_folder.Path);
        var again = Scene.Load(later);
        later.WaitForPortal();

        Assert.Equal((3, 3), (later.World.Quality.Level, again.Defaults.Level));
    }

    [Fact]
    public void StoredLevelOutsideTheLevels_FallsBackToTheDeviceDefault_AndTheHandlersAfterItStillRun()
    {
        using (var first = new SettingsRun(_folder.Path))
        {
            Scene.Load(first);
            first.WaitForPortal();
            // Valid levels are 0 to 3. The 9 is written straight into the record, as the dropdown
            // has no such entry.
            first.Saves.UserGraphics = 9;
            PortalSdk.For(first.World).SaveProgress();
        }

        using var later = new SettingsRun(_folder.Path);
        var after = false;
        var scene = Scene.Load(later);
        // Subscribed after the scene was loaded, so it stands behind the scene's own handlers and
        // is reached only if handling the bad level does not throw.
        PortalSdk.For(later.World).SavedDataReady += () => after = true;
        later.WaitForPortal();

        Assert.True(after);
        // Level 1 is the desktop default. Had the bad value merely been ignored, the start level 2
        // would still be in force.
        Assert.Equal((1, 1), (later.World.Quality.Level, scene.Defaults.Level));
        var warning = Assert.Single(later.Host.LogCapture.Entries, e => e.Level == LogLevel.Warning);
        Assert.Contains("stored quality level 9", warning.Message);
        Assert.DoesNotContain(later.Host.LogCapture.Entries, e => e.Level >= LogLevel.Error);
    }
}
