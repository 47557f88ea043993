using Cindervale.Content.Courses;
using Cindervale.Engine.Core;
using Cindervale.Platform.Portal;
using Tarnveld;
using Tarnveld.Sourse;

namespace Cindervale.Content.Tests;

public class AdPathTests
{
    [Fact]
    public void OnTheWeb_ARespawnAfterTheInterval_CountsDown_ThenThePortalAdFreezesTheGameUntilItCloses()
    {
        using var game = new GameHost();
        game.Load(RoadCourse.SceneName);
        Assert.Null(AdsShower.Instance);
        var ads = PortalSdk.For(game.World).Ads;
        game.Host.RunSeconds(ads.FullscreenAdInterval + 1);

        game.World.FindFirst<PlayerRespawner>()!.Respawn();
        game.Host.RunFrames(2);
        Assert.True(game.World.FindObject("Portal ad countdown")!.ActiveSelf);
        game.Host.RunSeconds(3.1);
        Assert.True(ads.IsAdOpen);
        Assert.Equal(0f, game.World.Time.TimeScale);
        Assert.False(game.World.FindObject("Portal ad countdown")?.ActiveSelf ?? false);

        game.Host.RunSeconds(6);
        Assert.False(ads.IsAdOpen);
        Assert.Equal(1f, game.World.Time.TimeScale);
        Assert.Empty(game.Problems());
    }

    [Fact]
    public void OnAPhone_TheSchedulerIsKeptFromTheFirstScene_AndNoWebPartIsBuilt()
    {
        using var game = new GameHost(mode: PortalMode.None);
        game.Load("Menu");
        var scheduler = AdsShower.Instance;
        Assert.NotNull(scheduler);
        game.Load(RoadCourse.SceneName);
        Assert.Same(scheduler, AdsShower.Instance);
        Assert.Null(game.World.FindFirst<AdPause>());
        Assert.Null(game.World.FindFirst<Tarnveld.Code.Scripts.CtrlYa>());
        Assert.Empty(game.Problems());
    }
}
