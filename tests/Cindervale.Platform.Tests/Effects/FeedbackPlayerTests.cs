/*
 * Checks how FeedbackPlayer runs its list: order, replay, being switched off, targets that vanish
 * and bad durations. RecordingFeedback writes its name to a shared trace each time it is played,
 * while the punch and shake feedbacks show how changes to a transform are undone. Frames last 0.1
 * seconds, so ten of them cover a duration of one second.
 */
using System.Numerics;
using Cindervale.Engine.Core;
using Cindervale.Platform.Effects;

namespace Cindervale.Platform.Tests.Effects;

public sealed class FeedbackPlayerTests : IDisposable
{
    private readonly HeadlessHost _host = new(0.1);

    public void Dispose() => _host.Dispose();

    private sealed class RecordingFeedback : Feedback
    {
        private readonly List<string> _trace;
        private readonly string _name;

        public RecordingFeedback(List<string> trace, string name)
        {
            _trace = trace;
            _name = name;
        }

        /// <summary>
        /// Returns false, having nothing to continue in later frames: one play leaves one trace
        /// entry, however many frames follow.
        /// </summary>
        public override bool Play()
        {
            _trace.Add(_name);
            return false;
        }
    }

    /// <summary>
    /// Puts a new player into the host that this test instance owns, so Dispose cleans up both.
    /// </summary>
    private (HeadlessHost Host, FeedbackPlayer Player) Make() =>
        (_host, _host.World.CreateObject("player").AddComponent<FeedbackPlayer>());

    [Fact]
    public void PlayFeedbacks_PlaysEveryEntryInListOrder_EachTime()
    {
        var (_, player) = Make();
        var trace = new List<string>();
        foreach (var name in new[] { "sound", "punch", "particles" })
        {
            player.Feedbacks.Add(new RecordingFeedback(trace, name));
        }

        player.PlayFeedbacks();
        player.PlayFeedbacks();

        Assert.Equal(new[] { "sound", "punch", "particles", "sound", "punch", "particles" }, trace);
    }

    /// <summary>
    /// The player can be off in two ways, by its own switch or by its inactive object, and either
    /// one alone must stop it.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void PlayerThatIsOff_PlaysNothingAndLeavesTargetsAlone(bool enabled, bool objectActive)
    {
        var (host, player) = Make();
        var trace = new List<string>();
        var target = host.World.CreateObject("target").Transform;
        player.Feedbacks.Add(new RecordingFeedback(trace, "sound"));
        player.Feedbacks.Add(new PositionShakeFeedback { Target = target });
        player.Enabled = enabled;
        player.GameObject.SetActive(objectActive);

        player.PlayFeedbacks();

        Assert.Empty(trace);
        // Complements the trace: a feedback that moves its target must not have started either.
        Assert.Equal(default, target.LocalPosition);
    }

    [Fact]
    public void EmptyPlayer_PlaysNothingAndDoesNotFail()
    {
        var (host, player) = Make();
        player.PlayFeedbacks();
        host.RunFrames(2);

        Assert.Empty(player.Feedbacks);
        // An empty list counts as normal use, so playing it must not log an error or switch the
        // player off.
        Assert.False(host.LogCapture.HasErrors);
        Assert.True(player.IsActiveAndEnabled);
    }

    [Fact]
    public void ScalePunch_SwellsThenPutsTheScaleBack()
    {
        var (host, player) = Make();
        var target = host.World.CreateObject("target").Transform;
        target.LocalScale = new Vector3(2f);
        player.Feedbacks.Add(new ScalePunchFeedback { Target = target, Amount = new Vector3(0.5f), Duration = 1f });

        player.PlayFeedbacks();
        host.RunFrames(5); // half way: the peak

        // The amount is a share of the current scale: 2 × (1 + 0.5) = 3 at the peak. Added as a
        // plain number it would give 2.5.
        Assert.Equal(3f, target.LocalScale.X, 3);
        // Eleven frames in all, 1.1 seconds, so the punch is over and the scale must be exactly
        // the old one.
        host.RunFrames(6);
        Assert.Equal(new Vector3(2f), target.LocalScale);
    }

    [Fact]
    public void ReplayDuringAShake_RestartsFromTheOriginalPosition()
    {
        var (host, player) = Make();
        var target = host.World.CreateObject("target").Transform;
        target.LocalPosition = new Vector3(1f, 2f, 3f);
        player.Feedbacks.Add(new PositionShakeFeedback { Target = target, Amplitude = new Vector3(1f), Duration = 1f });

        player.PlayFeedbacks();
        host.RunFrames(3);
        // The target is displaced at this moment. If the replay took that position as its origin,
        // the target would end up there instead of at (1, 2, 3).
        player.PlayFeedbacks();
        // The replay starts its full second afresh, so 11 more frames are needed to get past its
        // end.
        host.RunFrames(11);

        Assert.Equal(new Vector3(1f, 2f, 3f), target.LocalPosition);
    }

    [Fact]
    public void DisablingThePlayer_EndsRunningFeedbacksAndRestoresTargets()
    {
        var (host, player) = Make();
        var target = host.World.CreateObject("target").Transform;
        player.Feedbacks.Add(new ScalePunchFeedback { Target = target, Duration = 1f });

        player.PlayFeedbacks();
        host.RunFrames(3);
        // Makes sure the punch is under way; without this the last check would pass even if it had
        // never started.
        Assert.NotEqual(Vector3.One, target.LocalScale);
        // The scale must be back as soon as the player is disabled, as no further frame is run
        // before the check.
        player.Enabled = false;

        Assert.Equal(Vector3.One, target.LocalScale);
    }

    [Fact]
    public void TargetDestroyedMidFeedback_IsSkipped_AndTheRestStillPlays()
    {
        var (host, player) = Make();
        var target = host.World.CreateObject("target");
        var trace = new List<string>();
        player.Feedbacks.Add(new ScalePunchFeedback { Target = target.Transform, Duration = 1f });
        player.Feedbacks.Add(new ObjectActiveFeedback { Target = target, Active = false });
        player.Feedbacks.Add(new RecordingFeedback(trace, "sound"));

        player.PlayFeedbacks();
        // The first play has already begun on this target, so the running punch loses it midway.
        host.World.Destroy(target);
        host.RunFrames(12);
        // This time both feedbacks meet a target that is gone from the start. They must be passed
        // over without an error, so that "sound", last in the list, is still played a second time.
        player.PlayFeedbacks();
        host.RunFrames(2);

        Assert.Equal(new[] { "sound", "sound" }, trace);
        Assert.False(host.LogCapture.HasErrors);
    }

    /// <summary>
    /// NaN needs its own case, because a comparison such as value &lt;= 0 is false for it and would
    /// let it through.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    public void Duration_RejectsNonPositiveValues(float duration)
    {
        var feedback = new ScalePunchFeedback();
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => feedback.Duration = duration);
        // The message has to name the feedback type and the property, so that a wrong value can be
        // traced to its setting.
        Assert.Contains("ScalePunchFeedback.Duration", error.Message);
    }
}
