using Cindervale.Content.Courses;
using Cindervale.Engine.Input;
using Tarnveld;

namespace Cindervale.Content.Tests;

/// <summary>The start platform is walled off: from the spawn every way but onto the course ends at a wall, not in the lava.</summary>
public sealed class StartPadTests
{
    // The spawn is on the course's first piece, just ahead of the platform: backing up reaches the platform.
    [Theory]
    [InlineData(RoadCourse.SceneName, Key.S)]
    [InlineData(RoadCourse.SceneName, Key.A)]
    [InlineData(RoadCourse.SceneName, Key.D)]
    [InlineData(TowerCourse.SceneName, Key.S)]
    [InlineData(TowerCourse.SceneName, Key.A)]
    [InlineData(TowerCourse.SceneName, Key.D)]
    public void RunningAndJumpingOffTheStartPlatform_EndsAtAWall(string scene, Key side)
    {
        using var game = new GameHost();
        game.Load(scene);
        var respawner = game.World.FindFirst<PlayerRespawner>()!;
        var deaths = 0;
        respawner.OnDeath += () => deaths++;
        var input = game.Host.Input;
        input.Press(Key.S);
        game.Host.RunFrames(60);

        input.Press(side);
        for (var jump = 0; jump < 6; jump++)
        {
            input.Press(Key.Space);
            game.Host.RunFrames(20);
            input.Release(Key.Space);
            game.Host.RunFrames(30);
        }
        input.Release(side);
        input.Release(Key.S);
        game.Host.RunFrames(50);

        var feet = respawner.Transform.Position;
        Assert.Equal(0, deaths);
        Assert.InRange(feet.Y, -0.1f, 0.1f);
        Assert.True(feet.Z < -3f, $"the character stopped at {feet}, not at the platform's back");
    }
}
