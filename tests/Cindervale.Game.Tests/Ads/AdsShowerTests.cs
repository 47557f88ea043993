/*
 * Tests the ad scheduler and its countdown view in a headless world that advances 0.05 s per
 * frame. The constructor loads a scene with both on one rig; tests then let simulated time pass,
 * make requests and count log lines. ShowWithDelay and the button's ShowDelayedAd have separate
 * cooldown gates, while ShowAd shows at once and blocks delayed requests for five seconds. Tests
 * that need another set-up dispose the shared host first and build their own.
 */
using Cindervale.Engine.Core;
using Cindervale.Engine.Diagnostics;
using Cindervale.Engine.Scenes;
using Cindervale.Game.Tests.Support;
using Cindervale.Platform.Analytics;
using Cindervale.Platform.RichText;
using Tarnveld;
using Tarnveld.Sourse;
using Tarnveld.View;

namespace Cindervale.Game.Tests.Ads;

public sealed class AdsShowerTests : IDisposable
{
    /// <summary>The stand-in has its first interstitial ready this long after start.</summary>
    private const double UntilAdReady = 3.5;

    private const string NotReady = "LocalAds Interstitial is not ready";

    private readonly HeadlessHost _host = new(frameSeconds: 0.05);
    private AdsShower _ads = null!;
    private AdsShowerView _view = null!;
    private GameObject _overlay = null!;
    private RichTextLabel _label = null!;

    public AdsShowerTests() => Load("Menu", pattern: "Ad in {0}");

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Registers a scene with one ads rig, loads it and runs a frame so that the components start.
    /// A null pattern leaves the countdown text without a localized format.
    /// </summary>
    private void Load(string scene, string? pattern, int delay = 60)
    {
        _host.World.Scenes.Register(new SceneDefinition(scene, scene, b =>
        {
            var rig = b.CreateObject("Ads");
            var view = rig.AddComponent<AdsShowerView>();
            var localized = rig.AddComponent<DisplayLocalizedString>();
            localized.LocalizedText = pattern;
            view.DisplayLocalizedString = localized;
            var overlay = b.CreateObject("Countdown", rig.Transform);
            view.Canvas = overlay;
            view.RemainView = overlay.AddComponent<RichTextLabel>();
            var ads = rig.AddComponent<AdsShower>();
            ads.Delay = delay;
            // On a second load the scheduler from the first scene is still the Instance and the
            // new one removes itself. The fields must then keep pointing at the old rig, so they
            // are set only when no Instance exists yet or it is the one just added.
            if (AdsShower.Instance is null || AdsShower.Instance == ads)
            {
                (_ads, _view, _overlay, _label) = (ads, view, overlay, view.RemainView);
            }
        }));
        _host.World.Scenes.Load(scene);
        _host.RunFrames(1);
    }

    private int Lines(string message) => _host.LogCapture.Entries.Count(e => e.Message == message);

    /// <summary>
    /// Counts the success line, which an immediate ShowAd writes as well, so the number is of shows
    /// rather than strictly of countdowns.
    /// </summary>
    private int Countdowns => Lines("Success show interstitial");

    [Fact]
    public void TwoDelayedRequests_TenSecondsApart_GiveOneCountdownAndOneShow()
    {
        _host.RunSeconds(UntilAdReady);
        _ads.ShowWithDelay();
        _host.RunSeconds(10);
        _ads.ShowWithDelay();
        // Six seconds is longer than a full countdown of about 4.6 s, so a wrongly accepted second
        // request would have been counted by now.
        _host.RunSeconds(6);
        // The request line is written before the gate is checked, hence two lines for one show.
        Assert.Equal((2, 1), (Lines("Show with delay"), Countdowns));
    }

    [Fact]
    public void NoAdReady_Warns_AndStartsNoCooldown()
    {
        _host.RunSeconds(1);
        _ads.ShowWithDelay();
        _host.RunFrames(2);
        Assert.True(_host.LogCapture.Contains(LogLevel.Warning, NotReady));
        // The ad is ready by now, but far less than 60 s have passed since the refused request.
        // The next one can succeed only because the refusal started no cooldown.
        _host.RunSeconds(UntilAdReady);
        _ads.ShowWithDelay();
        _host.RunSeconds(5);
        Assert.Equal(1, Countdowns);
    }

    [Fact]
    public void TheButtonGate_ClosesOnItsOwn_EvenWhenTheCountdownGateWasClosed()
    {
        _host.RunSeconds(UntilAdReady);
        _ads.ShowWithDelay();
        _host.RunSeconds(0.2);
        // The first press gets through the button gate and logs a request, although the countdown
        // gate is already closed. The second press stops at the button gate before anything is
        // logged, so the total is two.
        _ads.ShowDelayedAd();
        _ads.ShowDelayedAd();
        Assert.Equal(2, Lines("Show with delay"));
        _host.RunSeconds(61);
        _ads.ShowDelayedAd();
        Assert.Equal(3, Lines("Show with delay"));
    }

    [Fact]
    public void AnImmediateShow_HoldsBackDelayedRequests_ForFiveSeconds()
    {
        _host.RunSeconds(UntilAdReady);
        _ads.ShowAd();
        Assert.Equal((1, 1), (Lines("Show ad"), Countdowns));
        // Four seconds is still inside the five-second block. The six seconds after the request
        // would be enough for a countdown to finish, so an unchanged count means it was refused.
        _host.RunSeconds(4);
        _ads.ShowWithDelay();
        _host.RunSeconds(6);
        Assert.Equal(1, Countdowns);
        // Held back silently, before readiness is asked; once the block is over (and an ad has loaded again) a request gets its countdown.
        Assert.Equal(0, Lines(NotReady));
        _host.RunSeconds(2);
        _ads.ShowWithDelay();
        _host.RunSeconds(5);
        Assert.Equal(2, Countdowns);
    }

    [Fact]
    public void AnImmediateShow_WithNoAdReady_WarnsAndStillAsks_AndTheFailureIsAnErrorLine()
    {
        _host.ExpectError("LocalAds: cannot show an interstitial, no interstitial is loaded.");
        // Only the single frame of the load has run, so no ad is ready yet. ShowAd warns but goes
        // on to ask for the ad, which adds the error line.
        _ads.ShowAd();
        Assert.Equal(new[] { NotReady }, _host.LogCapture.Messages(LogLevel.Warning));
        Assert.Equal(new[] { "LocalAds: cannot show an interstitial, no interstitial is loaded." }, _host.LogCapture.Messages(LogLevel.Error));
        Assert.Equal(1, Lines("Show ad"));
    }

    /// <summary>
    /// With a delay of 60 only the first of three presses is logged. With 0 the second press, in
    /// the same frame, is still refused, and the third passes once a frame has gone by, which gives
    /// two.
    /// </summary>
    [Theory]
    [InlineData(60, 1)]
    [InlineData(0, 2)]
    public void TheButtonGate_LetsTheFirstPressThrough_AndReopensAfterTheCooldown(int delay, int linesAfterAFrame)
    {
        // The test class disposes this host again after the test, so HeadlessHost.Dispose has to
        // accept a second call.
        _host.Dispose();
        using var host = new HeadlessHost(frameSeconds: 0.05);
        var ads = host.World.CreateObject("Ads").AddComponent<AdsShower>();
        ads.Delay = delay;
        host.RunFrames(1);
        ads.ShowDelayedAd();
        ads.ShowDelayedAd();
        host.RunFrames(1);
        ads.ShowDelayedAd();
        Assert.Equal(linesAfterAFrame, host.LogCapture.Entries.Count(e => e.Message == "Show with delay"));
    }

    [Fact]
    public void ThePressOfTheButton_WithBothGatesOpen_GetsACountdown_AndTheNextPressWithinTheCooldownDoesNothing()
    {
        _host.RunSeconds(UntilAdReady);
        _ads.ShowDelayedAd();
        _host.RunSeconds(5);
        Assert.Equal((1, 1), (Lines("Show with delay"), Countdowns));
        // This brings the time since the first press to 55 s, still short of the 60 s cooldown.
        _host.RunSeconds(50);
        _ads.ShowDelayedAd();
        _host.RunSeconds(5);
        Assert.Equal((1, 1), (Lines("Show with delay"), Countdowns));
    }

    [Fact]
    public void TheCountdown_ShowsThreeTwoOne_ThenHides_AndCompletesOnce()
    {
        var completions = 0;
        _host.RunFrames(1);
        // Runs the view's routine directly, so ad readiness and the scheduler's gates play no
        // part.
        _view.StartRoutine(_view.ViewingDelay(() => completions++));
        var seen = new List<(double Time, bool Shown, string Text)>();
        for (var i = 0; i < 100; i++)
        {
            _host.RunFrames(1);
            // Rounding keeps small errors in the summed frame times from pushing a sample across
            // one of the limits below.
            seen.Add((Math.Round(_host.World.Time.TimeSinceStart, 2), _overlay.ActiveSelf, _label.Text));
        }
        // The overlay stays hidden for about 1.5 s, then shows 3, 2 and 1 for a second each, and
        // hides at about 4.6 s. The limits checked leave a few frames around each change, so the
        // exact frame of a switch is not fixed.
        Assert.False(seen.First(s => s.Time < 1.5).Shown);
        // Distinct followed by Single also proves that the text did not change or flicker within
        // this stretch.
        Assert.Equal((true, "Ad in 3"), seen.Where(s => s.Time >= 1.6 && s.Time < 2.5).Select(s => (s.Shown, s.Text)).Distinct().Single());
        Assert.Equal("Ad in 2", seen.First(s => s.Time >= 2.65).Text);
        Assert.Equal("Ad in 1", seen.First(s => s.Time >= 3.65).Text);
        Assert.False(seen.First(s => s.Time >= 4.65).Shown);
        Assert.Equal(1, completions);
    }

    /// <summary>
    /// "{1}" asks for a second argument while the countdown supplies only one number, so it cannot
    /// be formatted.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("Ad in {1}")]
    public void AMissingOrBrokenPattern_ShowsTheNumberAlone_AndStillCompletes(string? pattern)
    {
        _host.Dispose();
        using var host = new HeadlessHost(frameSeconds: 0.05);
        var completed = false;
        AdsShowerView view = null!;
        RichTextLabel label = null!;
        host.World.Scenes.Register(new SceneDefinition("Menu", "Menu", b =>
        {
            view = b.CreateObject("View").AddComponent<AdsShowerView>();
            view.DisplayLocalizedString = view.GameObject.AddComponent<DisplayLocalizedString>();
            view.DisplayLocalizedString.LocalizedText = pattern;
            label = view.RemainView = view.GameObject.AddComponent<RichTextLabel>();
        }));
        host.World.Scenes.Load("Menu");
        host.RunFrames(1);
        view.StartRoutine(view.ViewingDelay(() => completed = true));
        // Two seconds falls in the stretch where 3 is shown; three more seconds take the routine
        // past its end.
        host.RunSeconds(2);
        Assert.Equal("3", label.Text);
        host.RunSeconds(3);
        Assert.True(completed);
    }

    [Fact]
    public void ASchedulerWithoutItsView_SaysWhyNoCountdownStarts_AndStartsNoCooldown()
    {
        _host.Dispose();
        using var host = new HeadlessHost(frameSeconds: 0.05);
        host.ExpectError("has no AdsShowerView");
        var ads = host.World.CreateObject("Bare ads").AddComponent<AdsShower>();
        host.RunSeconds(UntilAdReady);
        ads.ShowWithDelay();
        host.RunFrames(2);
        // The same error a second time shows that the failed request left the cooldown gate open.
        ads.ShowWithDelay();
        host.RunFrames(2);
        var line = "AdsShower : ShowWithDelay : the scheduler on 'Bare ads' has no AdsShowerView, so no countdown can start; add one to the same object.";
        Assert.Equal(new[] { line, line }, host.LogCapture.Messages(LogLevel.Error));
    }

    [Fact]
    public void ALaterScheduler_RemovesItself_AndTheKeptOneKeepsItsGates_InGameTime()
    {
        _host.RunSeconds(UntilAdReady);
        _ads.ShowWithDelay();
        _host.RunSeconds(6);
        var kept = _ads;
        // Loading another scene brings in a second scheduler, while the first one survives the
        // change with its gates as they were.
        Load("Hub", pattern: "Ad in {0}");
        _host.RunFrames(1);
        Assert.Same(kept, AdsShower.Instance);
        var schedulers = new List<AdsShower>();
        _host.World.FindAll(schedulers);
        Assert.Single(schedulers);

        // The 60 s cooldown stands still while the time scale is 0.
        _host.World.Time.TimeScale = 0f;
        _host.RunSeconds(120);
        _host.World.Time.TimeScale = 1f;
        kept.ShowWithDelay();
        // The request came after 120 s of host time but only about 6 s of game time since the
        // first, so it must be refused.
        _host.RunSeconds(6);
        Assert.Equal(1, Countdowns);
        // Game time since the first request is now more than 70 s, past the cooldown.
        _host.RunSeconds(60);
        kept.ShowWithDelay();
        _host.RunSeconds(6);
        Assert.Equal(2, Countdowns);
    }

    [Fact]
    public void AnImpression_SendsAdAnyToBothServices_ThenAdImpression()
    {
        _host.RunSeconds(UntilAdReady);
        _ads.ShowAd();
        // The file is read straight after ShowAd, so the events must be on disk by the time that
        // call returns.
        var events = File.ReadAllLines(Path.Combine(_host.DataFolderPath, "analytics.jsonl"));
        Assert.Equal(3, events.Length);
        Assert.Contains($"\"{AnalyticsServiceA.Name}\"", events[0]);
        Assert.Contains("\"ad_any\"", events[0]);
        Assert.Contains($"\"{AnalyticsServiceB.Name}\"", events[1]);
        Assert.Contains("\"ad_any\"", events[1]);
        Assert.Contains($"\"{AnalyticsServiceB.Name}\"", events[2]);
        Assert.Contains("\"ad_impression\"", events[2]);
    }

    [Theory]
    [InlineData(DependencyStatus.Available, LogLevel.Info, "Availalbe servicea initialize")]
    [InlineData(DependencyStatus.UnavailableOther, LogLevel.Error, "Could not resolve all ServiceA dependencies: UnavailableOther")]
    public void AnalyticsStartUp_LogsTheDependencyCheck(DependencyStatus status, LogLevel level, string line)
    {
        if (level == LogLevel.Error)
        {
            _host.ExpectError(line);
        }
        var initializator = _host.World.CreateObject("Analytics").AddComponent<FirebaseInitializator>();
        _host.RunFrames(2);
        if (status != DependencyStatus.Available)
        {
            // The component's own start-up reports the available case within the two frames; the
            // failed status is passed to the callback by hand.
            initializator.OnDependenciesChecked(status);
        }
        Assert.True(_host.LogCapture.Contains(level, line));
    }
}
