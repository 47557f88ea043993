/*
 * Runs the real canvas view under an AdOverlay and closes it as a player would, with mouse input
 * on the close button's screen rectangle. The parts are looked up by object name, so renaming them
 * in the view breaks this test.
 */
using Cindervale.Engine.Core;
using Cindervale.Engine.UI;
using Cindervale.Platform.Ads;

namespace Cindervale.Platform.Tests.Ads;

public class CanvasAdOverlayViewTests
{
    [Fact]
    public void Overlay_CoversTheWindow_ShowsTheCountdown_AndClosesOnAClickOfItsCloseButton()
    {
        using var host = new HeadlessHost(frameSeconds: 0.1);
        AdOverlayViews.Use(host.World, CanvasAdOverlayView.Create);
        var overlay = new AdOverlay(host.World, "Advertisement", 2);
        var closed = 0;
        overlay.Open(() => closed++);
        host.RunFrames(1);

        var root = host.World.FindObject("Ad overlay: Advertisement")!;
        var countdown = root.Transform.Find("Countdown")!.GameObject.GetComponent<Label>()!;
        var close = root.Transform.Find("Close")!.GameObject;
        var backdrop = root.Transform.Find("Backdrop")!.GameObject.GetComponent<RectTransform>()!;
        Assert.Equal("Close in 2", countdown.Text);
        Assert.False(close.ActiveSelf);
        // The backdrop has to fill the headless window of 1280 by 720, or the game would show
        // around the ad.
        Assert.Equal((1280f, 720f), (backdrop.ScreenRect.Width, backdrop.ScreenRect.Height));

        // Just past the countdown of 2 seconds, when the close button becomes active and has a
        // rectangle to click.
        host.RunSeconds(2.05);
        Assert.True(close.ActiveSelf);
        Click(host, close.GetComponent<RectTransform>()!.ScreenRect);

        Assert.Equal(1, closed);
        Assert.False(root.ActiveSelf);
    }

    /// <summary>
    /// Moving, pressing and releasing each get a frame of their own, so the UI sees the pointer
    /// arrive, then the button go down, then up.
    /// </summary>
    private static void Click(HeadlessHost host, ScreenRect rect)
    {
        host.Input.MoveMouse(rect.Center);
        host.RunFrames(1);
        host.Input.PressMouse(0);
        host.RunFrames(1);
        host.Input.ReleaseMouse(0);
        host.RunFrames(1);
    }
}
