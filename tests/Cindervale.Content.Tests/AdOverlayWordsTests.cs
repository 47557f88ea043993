/*
 * Starts a headless game in a given system language, brings up an ad by one of two routes and
 * reads the words off the overlay. With a local portal the test asks the portal for a fullscreen
 * ad; without one it kills the player and waits for the interstitial. Both routes then meet in the
 * same checks on the overlay's title and countdown.
 */
using Cindervale.Content.Courses;
using Cindervale.Engine.Application;
using Cindervale.Engine.Core;
using Cindervale.Engine.UI;
using Cindervale.Platform.Ads;
using Cindervale.Platform.Portal;
using Tarnveld;

namespace Cindervale.Content.Tests;

/// <summary>The stand-in ad screens speak the player's language, as a real portal's own screens do.</summary>
public sealed class AdOverlayWordsTests
{
    /// <summary>
    /// Turkish and Azerbaijani share the title "Reklam", so only the countdown text tells those two
    /// rows apart.
    /// </summary>
    [Theory]
    [InlineData(PortalMode.Local, SystemLanguage.Russian, "Реклама", "Закрыть через 5 с")]
    [InlineData(PortalMode.Local, SystemLanguage.Turkish, "Reklam", "5 sn sonra kapatabilirsin")]
    [InlineData(PortalMode.None, SystemLanguage.Azerbaijani, "Reklam", "5 san. sonra bağlaya bilərsən")]
    [InlineData(PortalMode.None, SystemLanguage.English, "Ad", "Close in 5")]
    public void BothAdPaths_ShowTheirTitleAndCountdown_InThePlayersLanguage(PortalMode mode, SystemLanguage language, string title, string countdown)
    {
        using var host = new HeadlessHost(GameHost.FrameSeconds, systemLanguage: language);
        // No wait for the portal's fullscreen ad.
        GamePortal.Start(host.World, mode, fullscreenAdInterval: 0);
        GameScenes.Register(host.World.Scenes);
        AdOverlayViews.Use(host.World, CanvasAdOverlayView.Create);
        host.World.Scenes.Load(RoadCourse.SceneName);
        host.RunFrames(2);
        string overlayName;
        if (mode == PortalMode.Local)
        {
            PortalSdk.For(host.World).Ads.ShowFullscreenAd();
            overlayName = "Ad overlay: Advertisement";
        }
        else
        {
            // The interstitial stand-in is ready a little over three seconds after start, and a death asks for it after a countdown.
            host.RunSeconds(3.6);
            PlayerRespawner.Instance!.Death();
            // Long enough for the ad to open after the death, yet short enough for its own
            // countdown to still read 5.
            host.RunSeconds(4.6);
            overlayName = "Ad overlay: Interstitial";
        }
        host.RunFrames(1);

        // The overlay is looked up among the kept scene's roots, and Single fails the test if it
        // is missing or there twice.
        var overlay = host.World.Scenes.KeptScene.RootObjects.Single(o => o.Name == overlayName);
        Assert.True(overlay.ActiveSelf);
        Assert.Equal((title, countdown), (Label(overlay, "Title"), Label(overlay, "Countdown")));
        Assert.DoesNotContain(host.LogCapture.Entries, e => e.Level >= Engine.Diagnostics.LogLevel.Error);
    }

    private static string Label(GameObject overlay, string name) => overlay.Transform.Find(name)!.GameObject.GetComponent<Label>()!.Text;
}
