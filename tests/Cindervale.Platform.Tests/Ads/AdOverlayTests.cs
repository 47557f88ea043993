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
        host.RunSeconds(2.05);
        Assert.Equal(new[] { "show Advertisement", "3", "2", "1" }, view.Calls);

        overlay.Close();
        Assert.True(overlay.IsOpen);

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
}
