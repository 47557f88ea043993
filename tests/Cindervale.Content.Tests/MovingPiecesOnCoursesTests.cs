/*
 * Guards the moving parts and the quiet stretch of the courses by loading the real scenes. One
 * test counts components by type through Count; the other plays the road course and samples the
 * music from a callback, judging the pause by the playback times it recorded.
 */
using Cindervale.Content.Courses;
using Cindervale.Engine.Core;
using Cindervale.Platform.Effects;
using Tarnveld;

namespace Cindervale.Content.Tests;

public class MovingPiecesOnCoursesTests
{
    private static int Count<T>(World world)
        where T : Component
    {
        var found = new List<T>();
        world.FindAll(found);
        return found.Count;
    }

    /// <summary>
    /// The tower has no ferry and no gate, so its zeros also fail if one is added there.
    /// </summary>
    [Theory]
    [InlineData(RoadCourse.SceneName, 1, 1, 1, 1)]
    [InlineData(TowerCourse.SceneName, 0, 1, 1, 0)]
    public void Courses_HoldTheirMovingPieces(string scene, int ferries, int turntables, int lifts, int gates)
    {
        using var game = new GameHost();
        game.Load(scene);

        Assert.Equal(ferries, Count<BaseMovingPlatform>(game.World));
        Assert.Equal(turntables, Count<RotatingPlatform>(game.World));
        Assert.Equal(lifts, Count<StartEndMovingPlatform>(game.World));
        Assert.Equal(gates, Count<Door>(game.World));
        if (scene == RoadCourse.SceneName)
        {
            Assert.True(Count<RigidbodySleepOnStart>(game.World) > 0);
            Assert.True(game.World.FindFirst<WiggleDelays>()!.SequenceObjects.Count > 0);
            Assert.NotNull(game.World.FindFirst<DisableMusicOnTrigger>()!.MusicAudioSource);
        }
    }

    [Fact]
    public void QuietStretch_PausesTheCourseMusic_AndItGoesOnFromThereWhenLeft()
    {
        using var game = new GameHost();
        game.Load(RoadCourse.SceneName);
        var music = game.World.FindFirst<MusicAudioSource>()!.AudioSource!;
        var pausedFrames = 0;
        float? pausedAt = null;
        float? resumedAt = null;

        // While the music is paused, pausedAt is overwritten, so it ends as the time of the last
        // paused frame; resumedAt is taken once, at the first playing frame after that.
        game.PlayRoute(300, _ =>
        {
            if (!music.IsPlaying)
            {
                pausedFrames++;
                pausedAt = music.Time;
            }
            else if (pausedAt is not null && resumedAt is null)
            {
                resumedAt = music.Time;
            }
        });

        Assert.True(pausedFrames > 25, $"the music paused for {pausedFrames} frames");
        Assert.NotNull(resumedAt);
        // A pause at 12.00 s and a return at 12.02 s passes. Music that started over at 0.02 s
        // would give -11.98 and fail.
        Assert.InRange(resumedAt!.Value - pausedAt!.Value, 0f, 0.05f);
        Assert.True(music.IsPlaying);
        Assert.Equal((int)SoundManagerTracks.Music, music.Track);
    }
}
