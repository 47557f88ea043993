/*
 * Runs the game headless, with and without a portal, and checks which ad components exist and how
 * an ad behaves over time. Run starts the portal, registers the scenes and loads the first one;
 * the tests then step the host's clock and compare component counts, log lines and the state of
 * sound, time scale and windows. Timings are checked by sampling just before and just after the
 * expected moment, so a changed delay in the game shows up here as a failure.
 */
using Cindervale.Content.Ui;
using Cindervale.Content.Courses;
using Cindervale.Content.Scenes;
using Cindervale.Content;
using Cindervale.Engine.Core;
using Cindervale.Engine.Diagnostics;
using Cindervale.Platform.Portal;
using Tarnveld.Code.Scripts;
using Tarnveld.Sourse;
using Tarnveld;

namespace Cindervale.Content.Tests;

/// <summary>One ad path per run, whichever scene the run starts in: the scheduler without a portal, the web path with one.</summary>
public sealed class AdPathTests : IDisposable
{
    private const string AdsManagerNotReady = "LocalAds Interstitial is not ready";

    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so worlds, logs and counts do
    /// not carry over between cases.
    /// </summary>
    private readonly HeadlessHost _host = new(GameHost.FrameSeconds);

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The portal starts before a scene loads because PortalSdk refuses to start once something has
    /// asked for that world's portal. Two frames then let the first scene settle before the checks.
    /// </summary>
    private void Run(PortalMode mode, string firstScene, int fullscreenAdInterval = 60)
    {
        GamePortal.Start(_host.World, mode, fullscreenAdInterval: fullscreenAdInterval);
        GameScenes.Register(_host.World.Scenes);
        _host.World.Scenes.Load(firstScene);
        _host.RunFrames(2);
    }

    /// <summary>Components on every object of the active and the kept scene, switched off or not.</summary>
    private int Count<T>()
        where T : class
    {
        var found = new List<T>();
        var count = 0;
        foreach (var root in _host.World.Scenes.ActiveScene.RootObjects.Concat(_host.World.Scenes.KeptScene.RootObjects))
        {
            root.GetComponentsInChildren(found, includeInactive: true);
            count += found.Count;
        }
        return count;
    }

    /// <summary>
    /// Counts cannot be negative, so a sum of 0 proves that none of these seven component types is
    /// present.
    /// </summary>
    private int WebPathParts() =>
        Count<WebAudio>() + Count<AdPause>() + Count<PortalAdPause>() + Count<TabHanlderWebGL>() + Count<TimerBeforeAdsYG>()
        + Count<StartReloadAdHandler>() + Count<CtrlYa>();

    /// <summary>
    /// Returns the messages rather than a count, so a failing Assert.Empty shows what went wrong.
    /// </summary>
    private List<string> Problems() => _host.LogCapture.Entries.Where(e => e.Level >= LogLevel.Error).Select(e => e.Message).ToList();

    /// <summary>
    /// Five pairs of first and next scene under two modes give ten cases.
    /// </summary>
    public static TheoryData<PortalMode, string, string> Starts()
    {
        var starts = new TheoryData<PortalMode, string, string>();
        foreach (var mode in new[] { PortalMode.None, PortalMode.Local })
        {
            starts.Add(mode, MenuScene.SceneName, RoadCourse.SceneName);
            starts.Add(mode, HubLoaderScene.SceneName, HubScene.SceneName);
            starts.Add(mode, HubScene.SceneName, RoadCourse.SceneName);
            starts.Add(mode, RoadCourse.SceneName, HubScene.SceneName);
            starts.Add(mode, TowerCourse.SceneName, RoadCourse.SceneName);
        }
        return starts;
    }

    /// <summary>
    /// The loop checks the first scene as loaded, then moves to the next and repeats the same
    /// checks, which catches a part that is lost or doubled by the scene change.
    /// </summary>
    [Theory]
    [MemberData(nameof(Starts))]
    public void EachRun_HasOneAdPath_FromItsFirstScene_ThroughTheNext(PortalMode mode, string firstScene, string nextScene)
    {
        Run(mode, firstScene);
        // Taken in the first scene and compared by reference in the next, so a scheduler that was
        // replaced on the way fails even though the count is still 1. With a portal it is null.
        var scheduler = AdsShower.Instance;
        foreach (var scene in new[] { firstScene, nextScene })
        {
            if (scene != firstScene)
            {
                // The hub loader moves on to the hub by itself.
                _host.RunSeconds(0.5);
                if (_host.World.Scenes.ActiveScene.Name != scene)
                {
                    _host.World.Scenes.Load(scene);
                }
                _host.RunSeconds(3);
                Assert.Equal(scene, _host.World.Scenes.ActiveScene.Name);
            }
            if (mode == PortalMode.None)
            {
                Assert.NotNull(scheduler);
                Assert.Same(scheduler, AdsShower.Instance);
                Assert.Equal((1, 0), (Count<AdsShower>(), WebPathParts()));
            }
            else
            {
                Assert.Null(AdsShower.Instance);
                Assert.Equal((0, 1, 1), (Count<AdsShower>(), Count<CtrlYa>(), Count<AdPause>()));
                // The countdown before an ad belongs to the course scenes only; the menu, the hub
                // loader and the hub must have none.
                var isCourse = scene is RoadCourse.SceneName or TowerCourse.SceneName;
                Assert.Equal(isCourse ? 1 : 0, Count<TimerBeforeAdsYG>());
            }
        }
        Assert.Empty(Problems());
    }

    /// <summary>
    /// Samples the overlay after every frame following a death, then reads the timeline from the
    /// samples: shown at 1.5 s, one number per second, hidden at 4.5 s as the ad shows.
    /// </summary>
    [Fact]
    public void ADeathOnACourse_WithoutAPortal_CountsDownThreeTwoOne_ThenShowsTheInterstitial_OncePerCooldown()
    {
        Run(PortalMode.None, RoadCourse.SceneName);
        // The stand-in has its first interstitial ready a little over three seconds after start.
        _host.RunSeconds(3.6);
        var view = AdsShower.Instance!.GetComponent<AdsShowerView>()!;
        var (overlay, label) = (view.Canvas!, view.RemainView!);
        // Sample times are measured from the death, not from the start of the run.
        var start = _host.World.Time.TimeSinceStart;
        PlayerRespawner.Instance!.Death();
        Assert.Equal(1, Lines("Show with delay"));

        var seen = new List<(double At, bool Shown, string Text, int Shows)>();
        // The samples must reach past 4.5 s, or the search for the hidden overlay below finds
        // nothing and throws.
        for (var i = 0; i < 300; i++)
        {
            _host.RunFrames(1);
            seen.Add((_host.World.Time.TimeSinceStart - start, overlay.ActiveSelf, label.Text, Lines("Success show interstitial")));
        }
        Assert.All(seen.Where(s => s.At < 1.5), s => Assert.False(s.Shown));
        // Distinct yields texts in the order first seen, so this also checks that the count runs
        // 3, 2, 1.
        Assert.Equal(new[] { "Ad in 3", "Ad in 2", "Ad in 1" }, seen.Where(s => s.Shown).Select(s => s.Text).Distinct());
        var shown = seen.Where(s => s.Shown).ToList();
        Assert.InRange(shown[0].At, 1.5, 1.6);
        Assert.InRange(seen.First(s => s.Text == "Ad in 2").At, 2.5, 2.6);
        Assert.InRange(seen.First(s => s.Text == "Ad in 1").At, 3.5, 3.6);
        // The overlay is also hidden before the countdown, so the search starts after the first
        // shown sample.
        var hidden = seen.First(s => s.At > shown[0].At && !s.Shown);
        Assert.InRange(hidden.At, 4.5, 4.6);
        Assert.Equal(1, hidden.Shows);
        // A sample at most 0.03 s before the overlay hides must still count no shows, which ties
        // the ad to the end of the countdown. This needs frames shorter than 0.03 s.
        Assert.Equal(0, seen.First(s => s.At < hidden.At && s.At > hidden.At - 0.03).Shows);

        // Another death ten seconds after the first only writes the line: the gate is closed, so readiness is not even asked.
        _host.RunSeconds(10 - (_host.World.Time.TimeSinceStart - start));
        PlayerRespawner.Instance!.Death();
        // Six seconds outlast the 4.5 s countdown, so a second interstitial would have shown by
        // now.
        _host.RunSeconds(6);
        Assert.Equal((2, 1), (Lines("Show with delay"), Lines("Success show interstitial")));
        Assert.False(_host.LogCapture.Contains(LogLevel.Warning, AdsManagerNotReady));
        Assert.Empty(Problems());
    }

    /// <summary>
    /// Counts whole-message matches since the host started, so the numbers add up over a test: two
    /// deaths give 2.
    /// </summary>
    private int Lines(string message) => _host.LogCapture.Entries.Count(e => e.Message == message);

    /// <summary>
    /// An interval of 0 keeps the portal's pause between fullscreen ads from holding back the one
    /// this test waits for.
    /// </summary>
    [Fact]
    public void ARespawnOnACourse_WithAPortal_CountsDown_ThenTheAdFreezesAndSilencesTheGame_UntilItCloses()
    {
        Run(PortalMode.Local, RoadCourse.SceneName, fullscreenAdInterval: 0);
        var panel = _host.World.FindObject("HUD")!.Transform.Find(HudLayouts.AdCountdown + "/Countdown panel")!.GameObject;
        var ads = PortalSdk.For(_host.World).Ads;
        Assert.False(panel.ActiveSelf);

        PlayerRespawner.Instance!.Respawn();
        Assert.Contains(_host.LogCapture.Messages(LogLevel.Info), m => m.StartsWith("TIME: ", StringComparison.Ordinal));
        Assert.True(panel.ActiveSelf && panel.Transform.Find("Second 3")!.GameObject.ActiveSelf);
        // 2.9 s and then 0.2 s more bracket the three-second countdown: no ad at 2.9 s, an open
        // one at 3.1 s.
        _host.RunSeconds(2.9);
        Assert.True(panel.ActiveSelf && panel.Transform.Find("Second 1")!.GameObject.ActiveSelf);
        Assert.False(ads.IsAdOpen);
        _host.RunSeconds(0.2);
        Assert.True(ads.IsAdOpen);
        Assert.Equal((false, true, 0f, 0f), (panel.ActiveSelf, _host.World.Audio.ListenerPaused, _host.World.Audio.ListenerVolume, _host.World.Time.TimeScale));

        // The window coming back while the ad shows changes nothing; the ad's close brings everything back.
        _host.World.App.SetInBackground(true);
        _host.World.App.SetInBackground(false);
        Assert.True(_host.World.Audio.ListenerPaused);
        // The time scale is 0 while the ad is open, yet it must close within these 5.5 s, so
        // closing cannot depend on scaled game time.
        _host.RunSeconds(5.5);
        Assert.False(ads.IsAdOpen);
        Assert.Equal((false, 1f, 1f), (_host.World.Audio.ListenerPaused, _host.World.Audio.ListenerVolume, _host.World.Time.TimeScale));

        // Without an ad, the window going out of focus silences the game until it returns.
        _host.World.App.SetInBackground(true);
        Assert.Equal((true, 0f), (_host.World.Audio.ListenerPaused, _host.World.Audio.ListenerVolume));
        _host.World.App.SetInBackground(false);
        Assert.Equal((false, 1f), (_host.World.Audio.ListenerPaused, _host.World.Audio.ListenerVolume));
        Assert.Empty(Problems());
    }

    [Fact]
    public void TheFacadesLoadingWindow_CoversTheHubLoader_AndTheHubsFirstTwoSeconds()
    {
        Run(PortalMode.Local, MenuScene.SceneName);
        // The reference is taken in the menu and read after two scene changes, so the window has
        // to outlive both.
        var loading = CtrlYa.Instance!.WndLoading!;
        Assert.False(loading.ActiveSelf);
        _host.World.Scenes.Load(HubLoaderScene.SceneName);
        _host.RunFrames(1);
        Assert.True(loading.ActiveSelf);
        // The loader moves on to the hub after 100 ms; the window fills for two seconds there.
        _host.RunSeconds(2);
        Assert.Equal((HubScene.SceneName, true), (_host.World.Scenes.ActiveScene.Name, loading.ActiveSelf));
        // 0.1 s in the loader plus 2 s in the hub ends at about 2.1 s: the window still shows at 2
        // s and is gone at 2.2 s.
        _host.RunSeconds(0.2);
        Assert.False(loading.ActiveSelf);
        Assert.Empty(Problems());
    }
}
