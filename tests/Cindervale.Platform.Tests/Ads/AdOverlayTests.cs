/*
 * Checks the life of an AdOverlay: its countdown, when it may be closed, what happens without a
 * view and which title it shows. Time moves in frames of 0.1 seconds on a headless host where
 * timing matters, and a RecordingOverlayView lists the calls that the overlay makes, so that their
 * order can be compared.
 */
using Cindervale.Engine.Core;
using Cindervale.Platform.Ads;

namespace Cindervale.Platform.Tests.Ads;

public class AdOverlayTests
{
    [Fact]
    public void View_ShowsTheCountdownEachSecond_ThenTheCloseButton_AndHidesOnClose()
    {
        using var host = new HeadlessHost(frameSeconds: 0.1);
        var view = new RecordingOverlayView();
        AdOverlayViews.Use(host.World, _ => view);
        var overlay = new AdOverlay(host.World, "Advertisement", 3);
        var closed = 0;

        overlay.Open(() => closed++);
        // "3" appears on opening, "2" after one second and "1" after two. The extra 0.05 keeps the
        // result off the exact frame boundary.
        host.RunSeconds(2.05);
        Assert.Equal(new[] { "show Advertisement", "3", "2", "1" }, view.Calls);

        // Closing during the countdown is ignored: the overlay stays open and no "hide" is
        // recorded.
        overlay.Close();
        Assert.True(overlay.IsOpen);

        // The total is now 3.05 seconds, past the end of the countdown, so "0" and the close
        // button appear and the next Close takes effect.
        host.RunSeconds(1);
        overlay.Close();
        Assert.Equal(new[] { "show Advertisement", "3", "2", "1", "0", "close button", "hide" }, view.Calls);
        Assert.Equal(1, closed);
        Assert.False(overlay.IsOpen);
    }

    [Theory]
    [InlineData(0, 0.0)]
    [InlineData(1, 1.0)]
    [InlineData(3, 3.0)]
    public void WithoutView_ClosesItselfWhenTheCountdownEnds(int seconds, double closesAfter)
    {
        using var host = new HeadlessHost(frameSeconds: 0.1);
        var overlay = new AdOverlay(host.World, "Advertisement", seconds);
        var closed = 0;

        overlay.Open(() => closed++);
        // Looks just before and just after the end: for 3 seconds, at 2.85 and 3.05. With 0
        // seconds the overlay must close during Open itself, before a frame runs.
        if (closesAfter > 0)
        {
            host.RunSeconds(closesAfter - 0.15);
            Assert.Equal(0, closed);
            host.RunSeconds(0.2);
        }

        Assert.Equal(1, closed);
        Assert.False(overlay.IsOpen);
    }

    [Fact]
    public void Open_WhileOpen_Throws()
    {
        using var host = new HeadlessHost();
        var overlay = new AdOverlay(host.World, "Advertisement", 3);
        overlay.Open(() => { });

        Assert.Throws<InvalidOperationException>(() => overlay.Open(() => { }));
    }

    [Fact]
    public void Title_IsTheGamesWordsWhileHandedIn_AndTheOverlaysOwnAfterwards_WhicheverSceneStopsFirst()
    {
        using var host = new HeadlessHost(frameSeconds: 0.1);
        var view = new RecordingOverlayView();
        AdOverlayViews.Use(host.World, _ => view);
        var overlay = new AdOverlay(host.World, "Advertisement", 0);
        var (old, current) = (new Words("Old"), new Words("Реклама"));
        var titles = new List<string>();
        // The countdown is 0, so Close works at once, and the last "show" entry is the title of
        // this opening.
        void Show()
        {
            overlay.Open(() => { });
            overlay.Close();
            titles.Add(view.Calls.Last(c => c.StartsWith("show ", StringComparison.Ordinal)));
        }

        AdOverlayTexts.Use(host.World, old);
        AdOverlayTexts.Use(host.World, current);
        // Stopping the older texts must not remove the newer ones, as happens when an old scene
        // ends after its successor has started.
        AdOverlayTexts.Stop(host.World, old);
        Show();
        AdOverlayTexts.Stop(host.World, current);
        Show();

        Assert.Equal(new[] { "show Реклама", "show Advertisement" }, titles);
    }

    private sealed class Words(string title) : IAdOverlayTexts
    {
        public string Title => title;

        public string CloseIn(int secondsLeft) => title + " " + secondsLeft;
    }
}
