/*
 * Checks how an Animator plays its clips over simulated frames. Character builds an object with a
 * child named Model and an Animator, and a test then adds clips, sets parameters and runs frames
 * of 0.1 s. Clips start by trigger, follow a bool or simply play, and their curves write to a
 * named child or to a float parameter, which the tests read to learn the playback time.
 */
using System.Numerics;
using Cindervale.Engine.Core;
using Cindervale.Engine.Rendering;

namespace Cindervale.Engine.Tests.Rendering;

public class AnimatorTests
{
    private static (HeadlessHost Host, Animator Animator) Character(double frameSeconds = 0.1)
    {
        var host = new HeadlessHost(frameSeconds);
        var body = host.World.CreateObject("Player");
        // Transform curves find their target by this name, so it has to match the one given to
        // AddTransformCurve.
        host.World.CreateObject("Model", body.Transform);
        return (host, body.AddComponent<Animator>());
    }

    [Fact]
    public void Trigger_StartsItsClipOnce_AndIsConsumed()
    {
        var (host, animator) = Character();
        animator.AddClip(new AnimatorClip("Die", 0.3f, loop: false) { Trigger = "OnDeath" }
            .AddTransformCurve("Model", static (t, time, _) => t.LocalEulerAngles = new Vector3(0, 0, -300f * time)));

        animator.SetTrigger("OnDeath");
        animator.SetTrigger("OnDeath");
        host.RunFrames(1);
        bool consumed = !animator.Parameters.IsTriggerSet(Animator.StringToHash("OnDeath"));
        // With the frame above this makes 0.5 s, past the clip's 0.3 s, so the clip has ended and
        // its last pose must remain.
        host.RunFrames(4);

        Assert.True(consumed);
        Assert.False(animator.IsPlaying("Die"));
        // held at the last pose: 0.3 s of the curve, -90 degrees
        Assert.Equal(270f, animator.Transform.Find("Model")!.LocalEulerAngles.Z, 2);
    }

    [Fact]
    public void TriggerWithoutAClipThatUsesIt_StaysSetUntilReset()
    {
        var (host, animator) = Character();
        animator.AddClip(new AnimatorClip("Die", 0.3f, loop: false) { Trigger = "OnDeath" });

        // No clip names this trigger, so nothing consumes it and it outlasts the frames until the
        // reset.
        animator.SetTrigger("Jump");
        host.RunFrames(3);
        bool stillSet = animator.Parameters.IsTriggerSet(Animator.StringToHash("Jump"));
        animator.ResetTrigger("Jump");

        Assert.True(stillSet);
        Assert.False(animator.Parameters.IsTriggerSet(Animator.StringToHash("Jump")));
        Assert.False(animator.IsPlaying("Die"));
    }

    [Fact]
    public void FootStepCurve_CrossesZeroAtTheExpectedTimes()
    {
        var (host, animator) = Character(frameSeconds: 0.1);
        // a stride of 1 s: cos crosses zero at 0.25 s and 0.75 s of every stride
        animator.AddClip(new AnimatorClip("Walk", 1f, loop: true)
            .AddFloatCurve("FootStep", static time => MathF.Cos(MathF.Tau * time)));

        var crossings = new List<int>();
        // The cosine is 1 at time 0, so the first frame doesn't count as a crossing.
        float previous = 1f;
        for (int frame = 1; frame <= 25; frame++)
        {
            host.RunFrames(1);
            float f = animator.GetFloat("FootStep");
            // A frame that lands exactly on zero isn't counted itself; the next frame with the
            // opposite sign is, so a crossing is counted once.
            if ((f > 0 && previous <= 0) || (f < 0 && previous >= 0))
            {
                crossings.Add(frame);
            }

            previous = f;
        }

        // first frame after each crossing: 0.3, 0.8, 1.3, 1.8, 2.3 s
        Assert.Equal([3, 8, 13, 18, 23], crossings);
    }

    /// <summary>
    /// Four frames of 0.1 s at speed 2 reach 0.8 s. Speed 0 holds the clip at its start.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(2f, 0.8f)]
    public void SpeedParameter_ScalesPlayback(float speed, float expectedTime)
    {
        var (host, animator) = Character();
        animator.AddClip(new AnimatorClip("Walk", 10f, loop: true) { SpeedParameter = "Speed" }
            .AddFloatCurve("Phase", static time => time));
        animator.SetFloat("Speed", speed);

        host.RunFrames(4);

        Assert.Equal(expectedTime, animator.GetFloat("Phase"), 4);
    }

    [Fact]
    public void WhileBoolClip_PlaysOnlyWhileTrue_AndRestartsWhenTurnedOnAgain()
    {
        var (host, animator) = Character();
        animator.AddClip(new AnimatorClip("Fall", 5f, loop: false) { WhileBool = "Falling" }
            .AddFloatCurve("FallTime", static time => time));

        animator.SetBool("Falling", true);
        host.RunFrames(3);
        float afterThree = animator.GetFloat("FallTime");
        animator.SetBool("Falling", false);
        host.RunFrames(2);
        bool playingWhenOff = animator.IsPlaying("Fall");
        animator.SetBool("Falling", true);
        host.RunFrames(1);

        Assert.Equal(0.3f, afterThree, 4);
        Assert.False(playingWhenOff);
        // One frame after the bool returns, the time is 0.1 s. A clip that had resumed would show
        // 0.4 s.
        Assert.Equal(0.1f, animator.GetFloat("FallTime"), 4);
    }
}
