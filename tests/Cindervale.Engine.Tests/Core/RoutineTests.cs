/*
 * Checks coroutines that components start: when they resume for each kind of wait, and what ends
 * them. Make gives a host with a fixed frame time and a component to own the routines, and Ticks
 * is the routine most tests run. It writes an entry before each wait, so the length of the trace
 * tells how often it has resumed. The last test covers the async counterpart, World.Delay.
 */
using System.Collections;
using Cindervale.Engine.Core;
using Cindervale.Engine.Routines;

namespace Cindervale.Engine.Tests.Core;

public class RoutineTests
{
    /// <summary>
    /// Needs no members, since starting and stopping routines comes from Component.
    /// </summary>
    private sealed class Host : Component
    {
    }

    private static (HeadlessHost Host, Host Component) Make(double frameSeconds = 0.1)
    {
        var host = new HeadlessHost(frameSeconds);
        var component = host.World.CreateObject("routines").AddComponent<Host>();
        return (host, component);
    }

    /// <summary>
    /// Starting it writes "tick0" straight away, and "done" comes only after the last wait. A null
    /// wait resumes on the next frame.
    /// </summary>
    private static IEnumerator Ticks(List<string> trace, object wait, int count)
    {
        for (var i = 0; i < count; i++)
        {
            trace.Add($"tick{i}");
            yield return wait;
        }
        trace.Add("done");
    }

    [Fact]
    public void Routine_RunsAtOnceUpToItsFirstWait()
    {
        var (_, component) = Make();
        var trace = new List<string>();
        component.StartRoutine(Ticks(trace, null!, 2));
        Assert.Equal(new[] { "tick0" }, trace);
    }

    /// <summary>
    /// At 0.1 s per frame a 0.5 s wait ends in frame 5. The value -1 means it did not end within
    /// ten frames.
    /// </summary>
    [Theory]
    [InlineData(1f, false, 5)]
    [InlineData(0f, false, -1)] // scaled waits stand still at time scale 0
    [InlineData(0f, true, 5)]   // real-time waits go on
    public void SecondsWait_FollowsItsClock(float timeScale, bool realTime, int expectedFrame)
    {
        var (host, component) = Make(0.1);
        host.World.Time.TimeScale = timeScale;
        var trace = new List<string>();
        object wait = realTime ? new WaitForSecondsRealtime(0.5f) : new WaitForSeconds(0.5f);
        component.StartRoutine(Ticks(trace, wait, 1));
        var doneAt = -1;
        for (var frame = 1; frame <= 10 && doneAt < 0; frame++)
        {
            host.RunFrames(1);
            if (trace.Contains("done"))
            {
                doneAt = frame;
            }
        }
        Assert.Equal(expectedFrame, doneAt);
    }

    [Fact]
    public void OneWaitObject_YieldedManyTimes_WaitsItsFullLengthEachTime()
    {
        var (host, component) = Make(0.1);
        var trace = new List<string>();
        // One object serves three waits. If it kept its elapsed time, the second wait would end
        // early, but each takes three frames of 0.1 s.
        var wait = new WaitForSeconds(0.3f);
        component.StartRoutine(Ticks(trace, wait, 3));
        host.RunFrames(3);
        Assert.Equal(new[] { "tick0", "tick1" }, trace);
        host.RunFrames(3);
        Assert.Equal(new[] { "tick0", "tick1", "tick2" }, trace);
    }

    /// <summary>
    /// Starting gives one tick and each further frame one more. Disabling leaves the routine alone,
    /// so three frames make 4. Destroying lets it resume once more in the first frame, which makes
    /// 2.
    /// </summary>
    [Theory]
    [InlineData("deactivate object", 1)]
    [InlineData("destroy component", 2)] // the destroy takes effect at the end of the frame
    [InlineData("disable component", 4)]
    [InlineData("stop handle", 1)]
    public void Routine_StopsOnDeactivateDestroyOrStop_ButNotOnDisable(string action, int expectedTicks)
    {
        var (host, component) = Make();
        var trace = new List<string>();
        var handle = component.StartRoutine(Ticks(trace, null!, 100));
        switch (action)
        {
            case "deactivate object": component.GameObject.SetActive(false); break;
            case "destroy component": host.World.Destroy(component); break;
            case "disable component": component.Enabled = false; break;
            case "stop handle": component.StopRoutine(handle); break;
        }
        host.RunFrames(3);
        if (action == "deactivate object")
        {
            // Activating the object again must not revive the routine, so two more frames add no
            // tick.
            component.GameObject.SetActive(true);
            host.RunFrames(2);
        }
        Assert.Equal(expectedTicks, trace.Count);
        Assert.Equal(action == "disable component", handle.IsRunning);
    }

    [Fact]
    public void StopAllRoutines_LeavesOtherComponentsRoutinesRunning()
    {
        var (host, first) = Make();
        var second = host.World.CreateObject("other").AddComponent<Host>();
        var firstTrace = new List<string>();
        var secondTrace = new List<string>();
        first.StartRoutine(Ticks(firstTrace, null!, 100));
        first.StartRoutine(Ticks(firstTrace, null!, 100));
        second.StartRoutine(Ticks(secondTrace, null!, 100));
        first.StopAllRoutines();
        host.RunFrames(2);
        // These are the first ticks of the two stopped routines, one each, while the other
        // component's routine adds two more to its own.
        Assert.Equal(2, firstTrace.Count);
        Assert.Equal(3, secondTrace.Count);
    }

    [Fact]
    public void FixedStepWait_ResumesAfterEachPhysicsStep()
    {
        var (host, component) = Make(0.06);
        var trace = new List<string>();
        component.StartRoutine(Ticks(trace, WaitForFixedUpdate.Instance, 10));
        host.RunFrames(1);
        // The fourth entry is "tick0", written when the routine started.
        Assert.Equal(4, trace.Count); // three steps in a 0.06 s frame
    }

    [Fact]
    public void ConditionWait_And_NestedRoutine_ResumeWhenDone()
    {
        var (host, component) = Make();
        var flag = false;
        var trace = new List<string>();
        IEnumerator Outer()
        {
            yield return new WaitUntil(() => flag);
            trace.Add("condition");
            // Yielding another enumerator runs it to its end before this one goes on, so "done"
            // comes before "after nested".
            yield return Ticks(trace, null!, 1);
            trace.Add("after nested");
        }
        component.StartRoutine(Outer());
        host.RunFrames(3);
        Assert.Empty(trace);
        flag = true;
        host.RunFrames(3);
        Assert.Equal(new[] { "condition", "tick0", "done", "after nested" }, trace);
    }

    [Fact]
    public async Task AsyncDelay_ResumesOnMainThreadAfterRealTime()
    {
        using var host = new HeadlessHost(0.05);
        var component = host.World.CreateObject("async").AddComponent<Host>();
        var trace = new List<string>();
        // Remembered before the wait, to compare with the thread on which the code continues.
        var thread = Environment.CurrentManagedThreadId;
        async Task WaitThenRecord()
        {
            await host.World.Delay(100);
            trace.Add(Environment.CurrentManagedThreadId == thread ? "main" : "other");
        }
        Task? pending = null;
        // The delay begins inside the first frame's Update, and ??= keeps later frames from
        // starting another. At 0.05 s per frame, 100 ms have passed in the third frame.
        component.GameObject.AddComponent<ActionComponent>().Action = () => pending ??= WaitThenRecord();
        host.RunFrames(2);
        Assert.Empty(trace);
        host.RunFrames(1);
        Assert.Equal(new[] { "main" }, trace);
        // Awaiting the finished task brings out any exception thrown inside it.
        await pending!;
    }

    /// <summary>
    /// Lets a test run its own code during Update, as part of a frame.
    /// </summary>
    private sealed class ActionComponent : Component
    {
        public Action? Action { get; set; }

        protected override void Update() => Action?.Invoke();
    }
}
