/*
 * Checks when the portal opens ads, in which order it raises their events, and how the ad pause
 * component follows them. Make starts a run and writes the portal's and the pause's events into
 * one list, so a test can compare the exact sequence. Tests then request an ad and advance the
 * host's clock, which is what carries an ad through its countdown to closing.
 */
using Cindervale.Platform.Portal;
using Cindervale.TestSupport;

namespace Cindervale.Platform.Tests.Portal;

public class PortalAdsTests
{
    /// <summary>
    /// The interval is the number of seconds that must pass before a fullscreen ad may open. Zero
    /// lets one open at once.
    /// </summary>
    private static (PortalRun Run, PortalAdPause Pause, List<string> Events) Make(PortalMode mode, string folder, int interval)
    {
        var run = new PortalRun(mode, folder, fullscreenAdInterval: interval);
        var pause = run.Host.World.CreateObject("ad pause").AddComponent<PortalAdPause>();
        // The pause subscribes when it is enabled, so it hears each event before the handlers below.
        var events = new List<string>();
        var ads = run.Portal.Ads;
        ads.FullscreenAdOpened += () => events.Add("fullscreen opened");
        ads.FullscreenAdClosed += () => events.Add("fullscreen closed");
        ads.RewardedAdOpened += () => events.Add("rewarded opened");
        ads.RewardedAdClosed += () => events.Add("rewarded closed");
        ads.Rewarded += id => events.Add("rewarded " + id);
        pause.AdOpened += () => events.Add("pause opened");
        pause.AdClosed += () => events.Add("pause closed");
        return (run, pause, events);
    }

    [Fact]
    public void Fullscreen_BeforeTheInterval_OpensNothing_AfterIt_OpensAndRestartsTheCount()
    {
        using var folder = new TempFolder();
        var (run, _, events) = Make(PortalMode.Local, folder.Path, interval: 10);
        var ads = run.Portal.Ads;

        run.Host.RunSeconds(9);
        ads.ShowFullscreenAd();
        Assert.Empty(events);
        // The refused request must leave the count running. The margin of 0.1 s is one frame of
        // the host.
        Assert.InRange(ads.SecondsSinceLastFullscreenAd, 8.9f, 9.1f);

        run.Host.RunSeconds(1);
        ads.ShowFullscreenAd();
        Assert.True(ads.IsAdOpen);
        // The count restarts when the ad opens, not when it closes.
        Assert.Equal(0f, ads.SecondsSinceLastFullscreenAd);
        Assert.Equal(new[] { "pause opened", "fullscreen opened" }, events);

        // The extra 0.1 s is one more frame, so the countdown has surely ended despite rounding in
        // the summed frame times.
        run.Host.RunSeconds(PortalAds.CountdownSeconds + 0.1);
        Assert.False(ads.IsAdOpen);
        Assert.Equal(new[] { "pause opened", "fullscreen opened", "pause closed", "fullscreen closed" }, events);
    }

    [Fact]
    public void Rewarded_WatchedToTheEnd_RewardsItsIdentifier_BeforeClosing()
    {
        using var folder = new TempFolder();
        var (run, _, events) = Make(PortalMode.Local, folder.Path, interval: 60);

        run.Portal.Ads.ShowRewardedAd(7);
        // Requested while the rewarded ad is open and before the 60 s interval has passed, so it
        // must add no event to the list.
        run.Portal.Ads.ShowFullscreenAd();
        Assert.True(run.Portal.Ads.IsAdOpen);
        run.Host.RunSeconds(PortalAds.CountdownSeconds + 0.1);

        Assert.Equal(new[] { "pause opened", "rewarded opened", "rewarded 7", "pause closed", "rewarded closed" }, events);
    }

    [Fact]
    public void None_AdsNeverOpen()
    {
        using var folder = new TempFolder();
        // With an interval of 0 the waiting time cannot be the reason that nothing opens; the mode
        // alone is.
        var (run, _, events) = Make(PortalMode.None, folder.Path, interval: 0);

        run.Portal.Ads.ShowFullscreenAd();
        run.Portal.Ads.ShowRewardedAd(0);
        run.Host.RunSeconds(10);

        Assert.Empty(events);
        Assert.False(run.Portal.Ads.IsAdOpen);
    }

    [Fact]
    public void AdPause_WhileDisabled_RaisesNothing()
    {
        using var folder = new TempFolder();
        var (run, pause, events) = Make(PortalMode.Local, folder.Path, interval: 0);
        // Disabled after Make has subscribed to its events. The portal's own two events must still
        // arrive, without the pause's pair around them.
        pause.Enabled = false;

        run.Portal.Ads.ShowFullscreenAd();
        run.Host.RunSeconds(PortalAds.CountdownSeconds + 0.1);

        Assert.Equal(new[] { "fullscreen opened", "fullscreen closed" }, events);
    }

    [Theory]
    [InlineData(PortalDevice.Desktop, true, false, false, false)]
    [InlineData(PortalDevice.Mobile, false, true, false, false)]
    [InlineData(PortalDevice.Tablet, false, false, true, false)]
    [InlineData(PortalDevice.Tv, false, false, false, true)]
    public void Local_ReportsTheDeviceItWasGiven(PortalDevice device, bool desktop, bool mobile, bool tablet, bool tv)
    {
        using var folder = new TempFolder();
        var environment = new PortalRun(PortalMode.Local, folder.Path, device).Portal.Environment;

        // Comparing the four flags as one tuple also proves that the other three are false.
        Assert.Equal((desktop, mobile, tablet, tv), (environment.IsDesktop, environment.IsMobile, environment.IsTablet, environment.IsTv));
    }
}
