/*
 * Tests what happens when the player enters a course's finish zone: the finish is counted and
 * saved, and party balls can be thrown there. Make builds a course with a finish zone at x = 100
 * and puts the player on the layer the zone listens to. Tests then move the player in and out, run
 * frames and read the saved record back from disk through Stored. Moving alone does nothing until
 * frames run.
 */
using System.Numerics;
using Cindervale.Engine.Core;
using Cindervale.Engine.Input;
using Cindervale.Engine.Physics;
using Cindervale.Engine.Rendering;
using Cindervale.Engine.Scenes;
using Cindervale.Engine.Storage;
using Cindervale.Game.Tests.Support;
using Tarnveld;
using Tarnveld.Level.Model;

namespace Cindervale.Game.Tests.Progress;

public class LevelFinishTests
{
    private const int PlayerLayer = 3;

    /// <summary>
    /// Runs inside the course fixture's scene build. The finish shares the course's own reset
    /// switch, which lets a reset on the course reopen the count.
    /// </summary>
    private static GameFinish AddFinish(SceneBuilder builder, CourseFixture course, int maxBalls)
    {
        var zone = builder.CreateObject("Finish");
        zone.Transform.Position = new Vector3(100f, 0f, 0f);
        var box = zone.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector3(4f, 4f, 4f);
        var trigger = zone.AddComponent<FinishTrigger>();
        trigger.TriggerLayerMask = 1 << PlayerLayer;
        var finish = zone.AddComponent<GameFinish>();
        finish.FinishTrigger = trigger;
        finish.ReseterCheckpointProgress = course.Reseter;
        finish.MaxBalls = maxBalls;
        finish.PartyBallTransform = zone.Transform;
        // The template holds a mesh renderer because the test reads each ball's colour from it.
        finish.PartyBall = new Template("Ball", ball =>
        {
            ball.AddComponent<MeshRenderer>().Mesh = PrimitiveMesh.Sphere;
            ball.AddComponent<PartyBall>();
        });
        return finish;
    }

    /// <summary>
    /// The finish is created by the callback during the fixture's construction, so it is set by the
    /// time it is returned. The layer is assigned afterwards, before the test moves the player into
    /// the zone.
    /// </summary>
    private static (CourseFixture Course, GameFinish Finish) Make(int maxBalls = 3)
    {
        GameFinish? finish = null;
        var course = new CourseFixture(extra: (b, c) => finish = AddFinish(b, c, maxBalls));
        course.Player.GameObject.Layer = PlayerLayer;
        return (course, finish!);
    }

    /// <summary>
    /// Reads the file afresh on each call. Single demands exactly one saved course and throws if
    /// there are none or several.
    /// </summary>
    private static LevelData Stored(CourseFixture course)
    {
        var text = File.ReadAllText(Path.Combine(course.Host.DataFolderPath, "AvailableLevels.json"));
        return System.Text.Json.JsonSerializer.Deserialize<AvailableLevels>(text, JsonDefaults.Options)!.SavableLevels.Single().LevelData;
    }

    /// <summary>
    /// Leaving matters as much as entering: without it, a second call would not be a new entry. The
    /// box spans x = 98 to 102, so -50 is well outside, and two frames after each move let the
    /// trigger react.
    /// </summary>
    private static void EnterAndLeave(CourseFixture course)
    {
        course.Player.Position = new Vector3(100f, 0f, 0f);
        course.Host.RunFrames(2);
        course.Player.Position = new Vector3(-50f, 0f, 0f);
        course.Host.RunFrames(2);
    }

    [Fact]
    public void Finish_CountsOnceUntilAReset_ThenAgain()
    {
        var (course, _) = Make();
        using var _1 = course;
        EnterAndLeave(course);
        // The second entry must leave GamesFinished at 1, because the current game is already
        // marked finished.
        EnterAndLeave(course);
        Assert.Equal((1, true), (Stored(course).GamesFinished, Stored(course).IsCurrentGameFinished));
        // Raises the reset on the next frame. It clears the finished mark but keeps the count, so
        // the next entry brings it to 2.
        course.Reseter._resetProgress = true;
        course.Host.RunFrames(1);
        Assert.Equal((1, false), (Stored(course).GamesFinished, Stored(course).IsCurrentGameFinished));
        EnterAndLeave(course);
        Assert.Equal((2, true), (Stored(course).GamesFinished, Stored(course).IsCurrentGameFinished));
    }

    [Fact]
    public void Finish_KeepsTheDeathCountsAndTheFurthestCheckpoint()
    {
        var (course, _) = Make();
        using var _1 = course;
        course.Touch(2);
        var level = new Tarnveld.Level.Loader.SceneLevel(new Sources.Core.Save.Data.JsonSaverData<AvailableLevels>(), course.SceneName);
        // Load, change, save: the level 2 stored by touching the checkpoint is carried along. The
        // finish must then change only its own two values and leave 2, 3 and 9 alone.
        var data = level.LoadData();
        data.CurrentDeathCount = 3;
        data.MaxDeathCount = 9;
        level.SaveData(data);

        EnterAndLeave(course);

        var stored = Stored(course);
        Assert.Equal((true, 1), (stored.IsCurrentGameFinished, stored.GamesFinished));
        Assert.Equal((2, 3, 9), (stored.Level, stored.CurrentDeathCount, stored.MaxDeathCount));
    }

    [Fact]
    public void Finish_OnAnotherLayer_IsIgnored()
    {
        var (course, _) = Make();
        using var _1 = course;
        // Overrides the layer set by Make. The zone's mask is 1 << 3, which doesn't include layer
        // 0.
        course.Player.GameObject.Layer = 0;
        EnterAndLeave(course);
        Assert.False(Stored(course).IsCurrentGameFinished);
    }

    /// <summary>
    /// With a cap of 3, four presses destroy the first ball and keep the last three. With a cap of
    /// 0, no ball may remain.
    /// </summary>
    [Theory]
    [InlineData(3, 4, 3)]
    [InlineData(0, 2, 0)]
    public void PartyBalls_AreCappedAtMaxBalls_OldestDestroyedFirst(int maxBalls, int presses, int expected)
    {
        var (course, finish) = Make(maxBalls);
        using var _1 = course;
        course.Player.Position = new Vector3(100f, 0f, 0f);
        course.Host.RunFrames(2);
        var made = new List<GameObject>();
        for (var i = 0; i < presses; i++)
        {
            // Press and release get a frame each, so every turn of the loop counts as a new key
            // press.
            course.Host.Input.Press(Key.Space);
            course.Host.RunFrames(1);
            course.Host.Input.Release(Key.Space);
            course.Host.RunFrames(1);
            // Collected after each press, because a later press may remove an early ball from
            // PartyBalls; made keeps them in order of creation.
            made.AddRange(finish.PartyBalls.Where(b => !made.Contains(b)));
        }
        Assert.Equal(expected, finish.PartyBalls.Count);
        if (maxBalls > 0)
        {
            Assert.False(EngineObject.IsAlive(made[0]));
            // Four presses minus a cap of 3 skips one, so the list must hold balls two to four,
            // oldest first.
            Assert.Equal(made.Skip(presses - maxBalls), finish.PartyBalls);
        }
        Assert.All(finish.PartyBalls, b => Assert.NotEqual(Color.White, b.GetComponent<MeshRenderer>()!.Material.Color));
    }
}
