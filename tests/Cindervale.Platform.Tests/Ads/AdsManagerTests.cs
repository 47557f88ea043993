/*
 * Follows an interstitial ad through AdsManager, from loading and showing to clicking, closing and
 * loading the next one. The nested Fixture builds a manager on a headless host and turns its
 * callbacks into a list of strings, so a test runs simulated time, acts and compares the whole
 * list. An event too many, or one out of order, therefore fails the test as well.
 */
using Cindervale.Engine.Core;
using Cindervale.Platform.Ads;

namespace Cindervale.Platform.Tests.Ads;

public class AdsManagerTests
{
    private sealed class Fixture
    {
        /// <summary>
        /// The host comes first, since the view is registered on its world before the manager is
        /// built. The listeners are attached before a frame runs, so no load event can be missed.
        /// </summary>
        public Fixture(bool withView, bool enableInterstitial = true)
        {
            Host = new HeadlessHost(frameSeconds: 0.1);
            if (withView)
            {
                AdOverlayViews.Use(Host.World, _ => View);
            }
            Manager = new AdsManagerBuilder().WithInitializationListener(info => Initialized.Add(info)).Build();
            // Banner and rewarded ads are off, which leaves the interstitial as the one kind under
            // test.
            Manager.SetEnabled(AdKind.Banner, false);
            Manager.SetEnabled(AdKind.Interstitial, enableInterstitial);
            Manager.SetEnabled(AdKind.Rewarded, false);
            Manager.InterstitialLoaded += () => Events.Add("loaded");
            Manager.InterstitialFailedToLoad += code => Events.Add("failed to load: " + AdsManager.GetErrorMessage(code));
            Manager.InterstitialImpression += metadata => Events.Add("impression " + metadata.NetworkName);
            Manager.InterstitialFailedToShow += error => Events.Add("failed to show");
            Manager.InterstitialClicked += () => Events.Add("clicked");
            Manager.InterstitialClosed += () => Events.Add("closed");
        }

        public HeadlessHost Host { get; }

        public AdsManager Manager { get; }

        public RecordingOverlayView View { get; } = new();

        public List<AdsInitialization> Initialized { get; } = new();

        public List<string> Events { get; } = new();
    }

    [Fact]
    public void Interstitial_LoadsAFewSecondsAfterStartUp()
    {
        var fixture = new Fixture(withView: false);

        // Stops two frames short of the expected load time; the 0.5 seconds that follow end 0.3
        // seconds past it.
        fixture.Host.RunSeconds(AdsManager.InitializeSeconds + AdsManager.LoadSeconds - 0.2);
        Assert.False(fixture.Manager.IsInterstitialReady());

        fixture.Host.RunSeconds(0.5);
        Assert.True(fixture.Manager.IsInterstitialReady());
        Assert.Equal(new[] { "loaded" }, fixture.Events);
        Assert.Single(fixture.Initialized);
        Assert.Equal(string.Empty, fixture.Initialized[0].Error);
    }

    [Fact]
    public void Show_WithNoneReady_ReportsAFailureToShow()
    {
        var fixture = new Fixture(withView: false);

        // No frame has run, so no ad can have loaded, and the failure must be reported within the
        // call itself.
        fixture.Manager.ShowInterstitial();

        Assert.Equal(new[] { "failed to show" }, fixture.Events);
        Assert.False(fixture.Manager.Overlay.IsOpen);
    }

    [Fact]
    public void Show_OpensTheOverlay_GameTimeKeepsRunning_AndTheNextAdLoadsAfterItCloses()
    {
        var fixture = new Fixture(withView: true);
        // Four seconds cover initialization and loading, so an ad is ready; the "loaded" entry
        // expected at the end confirms it.
        fixture.Host.RunSeconds(4);
        var gameTime = fixture.Host.World.Time.TimeSinceStart;

        fixture.Manager.ShowInterstitial();
        fixture.Host.RunSeconds(2);
        Assert.True(fixture.Manager.Overlay.IsOpen);
        // An ad is used up as soon as it is shown, and the next one does not load while the
        // overlay is open.
        Assert.False(fixture.Manager.IsInterstitialReady());
        Assert.Equal(1f, fixture.Host.World.Time.TimeScale);
        // Two seconds were run; the margin of 0.1 allows for rounding and would still expose a
        // paused or slowed clock.
        Assert.True(fixture.Host.World.Time.TimeSinceStart > gameTime + 1.9f);

        // Two seconds of the countdown had already passed, so it is certainly over and Close is
        // accepted. The second "loaded" must then follow within LoadSeconds.
        fixture.Host.RunSeconds(AdsManager.CountdownSeconds);
        fixture.Manager.Overlay.Close();
        fixture.Host.RunSeconds(AdsManager.LoadSeconds + 0.2);

        Assert.Equal(new[] { "loaded", "impression " + AdsManager.ShortName, "closed", "loaded" }, fixture.Events);
    }

    [Fact]
    public void InterstitialSwitchedOff_NeverLoads()
    {
        var fixture = new Fixture(withView: false, enableInterstitial: false);

        // Well beyond the time in which the other tests see an ad load, so an empty list shows
        // that loading never began.
        fixture.Host.RunSeconds(10);

        Assert.Empty(fixture.Events);
        Assert.False(fixture.Manager.IsInterstitialReady());
    }

    [Fact]
    public void InterstitialSwitchedOffWhileLoading_FailsToLoadWithTheManagersMessage()
    {
        var fixture = new Fixture(withView: false);
        fixture.Host.RunSeconds(1);

        fixture.Manager.SetEnabled(AdKind.Interstitial, false);
        // The pending load must end in a failure carrying the manager's own code, and "loaded"
        // must not appear.
        fixture.Host.RunSeconds(AdsManager.LoadSeconds);

        Assert.Equal(new[] { "failed to load: " + AdsManager.GetErrorMessage(AdsManager.ErrorInterstitialSwitchedOff) }, fixture.Events);
    }

    [Fact]
    public void ClickOnTheOpenAd_RaisesClicked()
    {
        var fixture = new Fixture(withView: true);
        fixture.Host.RunSeconds(4);
        // A click with no ad open must leave no trace: the expected list holds a single "clicked",
        // from the click after showing. It has no "closed", because a click does not end the ad.
        fixture.Manager.Overlay.Click();

        fixture.Manager.ShowInterstitial();
        fixture.Manager.Overlay.Click();

        Assert.Equal(new[] { "loaded", "impression " + AdsManager.ShortName, "clicked" }, fixture.Events);
    }
}
