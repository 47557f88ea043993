/*
 * Checks what happens when the player touches a checkpoint: it becomes current, reports to
 * analytics, plays its feedback and requests an ad, once until its zone is armed again.
 * CourseFixture builds a course with three checkpoints, and its Touch method moves the player
 * through a zone by index. Most results are read from the course log, so tests clear it or note
 * its length before the step they examine.
 */
using Cindervale.Engine.Diagnostics;
using Cindervale.Platform.RichText;
using Cindervale.Game.Tests.Support;
using Tarnveld;
using Tarnveld.Sourse;

namespace Cindervale.Game.Tests.Checkpoints;

public class CheckpointTests
{
    /// <summary>
    /// Keeps the log order, so a test can compare which service was told first.
    /// </summary>
    private static List<string> Analytics(CourseFixture course) =>
        course.Log.Messages(LogLevel.Info).Where(m => m.StartsWith("Analytics ")).ToList();

    [Fact]
    public void Checkpoints_AreNumberedFromOne_AndNoneIsCurrentBeforeATouch()
    {
        using var course = new CourseFixture();
        Assert.Equal(new[] { "1", "2", "3" }, course.Checkpoints.Select(c => c.GetComponent<RichTextLabel>()!.Text));
        Assert.False(course.Collector.TryGetCheckpoint(out _));
        Assert.True(course.Collector.TryGetAllCheckpoints(out var all));
        Assert.Equal(course.Checkpoints, all);
    }

    [Theory]
    [InlineData("Level_01_brix", "level_road_")]
    [InlineData("Scorchspire_brix", "level_tower_")]
    public void Touch_MakesItCurrent_AndReportsToServiceBThenA(string scene, string prefix)
    {
        using var course = new CourseFixture(scene);
        // Touch takes an index from zero, while labels and analytics count from one, so index 1 is
        // reported as 2. The scene name decides the prefix in front of that number.
        course.Touch(1);
        Assert.True(course.Collector.TryGetCheckpoint(out var current));
        Assert.Same(course.Checkpoints[1], current);
        Assert.Equal(new[] { $"Analytics ServiceB: {prefix}2", $"Analytics ServiceA: {prefix}2" }, Analytics(course));
        Assert.Contains("Checkpoint trigger", course.Log.Messages(LogLevel.Info));
    }

    [Fact]
    public void SecondTouchWithoutRearm_DoesNothing()
    {
        var feedback = new CountingFeedback();
        // The feedback is wired up while the scene is being built. The checkpoint's first child
        // carries the trigger zone that CheckpointFeedback listens to.
        using var course = new CourseFixture(extra: (b, c) =>
        {
            var checkpoint = c.Checkpoints[0];
            var player = b.CreateObject("Touch feedback", checkpoint.Transform).AddComponent<Cindervale.Platform.Effects.FeedbackPlayer>();
            player.Feedbacks.Add(feedback);
            var checkpointFeedback = checkpoint.GameObject.AddComponent<CheckpointFeedback>();
            checkpointFeedback.FeedbackTrigger = player;
            checkpointFeedback.CheckpointTrigger = checkpoint.Transform.GetChild(0).GameObject.GetComponent<CheckpointTrigger>();
        });
        var adsObject = course.World.CreateObject("Ads");
        adsObject.AddComponent<AdsShowerView>();
        var ads = adsObject.AddComponent<AdsShower>();
        var requests = new List<AdRequest>();
        ads.RequestReceived += requests.Add;
        // Let the ad stand-in report its start-up first, so only the touches write lines below.
        course.Host.RunSeconds(0.2);
        course.Touch(0);
        var linesAfterFirst = course.Log.Entries.Count;
        course.Touch(0);
        // Comparing the count of all entries catches a new line of any level or text, not just a
        // repeated checkpoint message.
        Assert.Equal(linesAfterFirst, course.Log.Entries.Count);
        Assert.Equal(new[] { AdRequest.WithDelay }, requests);
        Assert.Equal(1, feedback.Plays);
    }

    [Fact]
    public void DisarmedZone_KeepsTheMarkerThatFiredIt()
    {
        using var course = new CourseFixture();
        course.Touch(0);
        var other = course.World.CreateObject("Other player");
        other.AddComponent<Cindervale.Engine.Physics.BoxCollider>().Size = new System.Numerics.Vector3(0.5f);
        var body = other.AddComponent<Cindervale.Engine.Physics.Rigidbody>();
        // A kinematic body is not pulled down by gravity, so it stays on the checkpoint while the
        // frames run.
        body.IsKinematic = true;
        other.AddComponent<CharacterCheckpointTriggerHandler>();
        body.Position = course.Checkpoints[0].Transform.Position;
        course.Host.RunFrames(2);
        Assert.True(course.Checkpoints[0].TryGetCheckpointTrigger(out var zone));
        Assert.True(zone!.TryGetCollidersHandler(out var handler));
        // The second body has a handler of its own and overlaps the same zone, but the zone was
        // disarmed by the first touch and must still return the course player's handler.
        Assert.Same(course.Player.GetComponent<CharacterCheckpointTriggerHandler>(), handler);
    }

    [Fact]
    public void ModeSwitch_RearmsEveryZone()
    {
        using var course = new CourseFixture();
        var count = course.Checkpoints.Count;
        for (var i = 0; i < count; i++)
        {
            course.Touch(i);
        }
        course.Chooser.ChooseMode(SaveSysyemType.Yandex);
        // Cleared after the switch, so the count below covers only the second round of touches.
        // Without rearming, that round would log no trigger lines at all.
        course.Log.Clear();

        for (var i = 0; i < count; i++)
        {
            course.Touch(i);
        }

        Assert.Equal(count, course.Log.Messages(LogLevel.Info).Count(m => m == "Checkpoint trigger"));
        Assert.All(course.Checkpoints, c => Assert.True(c.TryGetCheckpointTrigger(out var zone) && zone!.IsTriggered));
    }

    [Fact]
    public void WithoutAScheduler_ATouchStillWorks()
    {
        using var course = new CourseFixture();
        course.Touch(2);
        // No ads object was added to this course, so Instance is null, and the touch must still
        // send both analytics lines without logging an error.
        Assert.Null(AdsShower.Instance);
        Assert.False(course.Log.HasErrors);
        Assert.Equal(2, Analytics(course).Count);
    }
}
