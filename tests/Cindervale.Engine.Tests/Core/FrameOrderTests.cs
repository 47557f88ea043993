/*
 * Pins down the order in which the engine calls components within a frame, and when objects wake,
 * start, switch and die. Components write "label:callback" entries into a shared list, and each
 * test compares that list with the exact expected order. A HeadlessHost advances the frames by a
 * fixed time, so the number of physics steps is predictable. Tests that are not about physics
 * filter out the FixedUpdate entries.
 */
using System.Collections;
using Cindervale.Engine.Core;
using Cindervale.Engine.Physics;
using Cindervale.Engine.Routines;
using Cindervale.Engine.Scenes;

namespace Cindervale.Engine.Tests.Core;

public class FrameOrderTests
{
    private static (HeadlessHost Host, List<string> Trace) SceneWithTwoObjects()
    {
        // One frame of 0.02 s holds exactly one physics step, so each object gets a single
        // FixedUpdate per frame.
        var host = new HeadlessHost(frameSeconds: 0.02);
        var trace = new List<string>();
        host.World.Scenes.Register(new SceneDefinition("Two", "Scenes/Two", b =>
        {
            b.CreateObject("a").AddComponent<TraceComponent>().Configure("a", trace);
            b.CreateObject("b").AddComponent<TraceComponent>().Configure("b", trace);
        }));
        host.World.Scenes.Load("Two");
        return (host, trace);
    }

    /// <summary>
    /// Waking goes object by object, but each later stage finishes for both objects before the next
    /// stage begins.
    /// </summary>
    [Fact]
    public void LoadedScene_RunsCreationThenEnablePerObject_BeforeAnyFirstFrameStep()
    {
        var (host, trace) = SceneWithTwoObjects();
        host.RunFrames(1);
        Assert.Equal(
            new[] { "a:Awake", "a:OnEnable", "b:Awake", "b:OnEnable", "a:Start", "b:Start", "a:FixedUpdate", "b:FixedUpdate", "a:Update", "b:Update", "a:LateUpdate", "b:LateUpdate" },
            trace);
    }

    [Fact]
    public void SceneLoadedAheadOnAnotherThread_WakesThere_AndStartsWithTheFirstFrame()
    {
        using var host = new HeadlessHost(frameSeconds: 0.02);
        var trace = new List<string>();
        World? currentDuringAwake = null;
        host.World.Scenes.Register(new SceneDefinition("Probe", "Scenes/Probe", b =>
            b.CreateObject("p").AddComponent<TraceComponent>().Configure("p", trace).OnAwake = _ => currentDuringAwake = World.Current));
        host.World.Scenes.Load("Probe");

        var loader = new Thread(host.Loop.LoadPendingScene);
        loader.Start();
        // Join makes sure the loader has finished before the trace is read, and shows that waking
        // needs no frame.
        loader.Join();

        // Code in Awake may rely on World.Current even on the loader thread.
        Assert.Same(host.World, currentDuringAwake);
        Assert.Equal(new[] { "p:Awake", "p:OnEnable" }, trace);
        host.RunFrames(1);
        Assert.Equal(new[] { "p:Awake", "p:OnEnable", "p:Start", "p:FixedUpdate", "p:Update", "p:LateUpdate" }, trace);
    }

    [Fact]
    public void ObjectMadeAtRunTime_WakesAtOnce_AndStartsNextFrame()
    {
        using var host = new HeadlessHost();
        var trace = new List<string>();
        host.RunFrames(1);
        var made = new Template("made", root => root.AddComponent<TraceComponent>().Configure("m", trace));
        // An active object wakes inside AddComponent, before Configure attaches the trace, so the
        // list begins with "s:Start" and has no Awake entry.
        var spawner = host.World.CreateObject("spawner").AddComponent<TraceComponent>().Configure("s", trace);
        spawner.OnUpdate = _ =>
        {
            // One frame has already run, so this is the first of the two frames below and the
            // template is made just once.
            if (host.World.Time.FrameCount == 2)
            {
                host.World.Instantiate(made);
            }
        };
        host.RunFrames(2);
        // The new object wakes in the middle of the spawner's Update, yet gets no Start, Update or
        // LateUpdate until the next frame.
        Assert.Equal(
            new[] { "s:Start", "s:Update", "m:Awake", "m:OnEnable", "s:LateUpdate", "m:Start", "s:Update", "m:Update", "s:LateUpdate", "m:LateUpdate" },
            trace.Where(t => !t.EndsWith("FixedUpdate")));
    }

    [Fact]
    public void ComponentEnabledLater_GetsFirstFrameStepBeforeItsFirstUpdate()
    {
        using var host = new HeadlessHost();
        var trace = new List<string>();
        var component = host.World.CreateObject("late").AddComponent<TraceComponent>().Configure("c", trace);
        component.Enabled = false;
        // Clearing drops what disabling the component wrote, leaving only what the frames add.
        trace.Clear();
        host.RunFrames(1);
        Assert.DoesNotContain(trace, t => !t.EndsWith("FixedUpdate"));
        component.Enabled = true;
        host.RunFrames(1);
        Assert.Equal(new[] { "c:OnEnable", "c:Start", "c:Update", "c:LateUpdate" }, trace.Where(t => !t.EndsWith("FixedUpdate")));
    }

    /// <summary>
    /// The step is 0.02 s of scaled time, and a remainder does not run. A frame of 0.1 s at half
    /// speed gives 0.05 s and so 2 steps, and the clamped long frame gives 0.333 / 0.02, or 16.
    /// </summary>
    [Theory]
    [InlineData(0.02, 1f, 1)]
    [InlineData(0.01, 1f, 0)]
    [InlineData(0.1, 1f, 5)]
    [InlineData(1.0, 1f, 16)] // a long frame is clamped to a third of a second
    [InlineData(0.1, 0f, 0)]
    [InlineData(0.1, 0.5f, 2)]
    public void PhysicsSteps_RunOnlyForWholeAccumulatedSteps(double frameSeconds, float timeScale, int expectedSteps)
    {
        using var host = new HeadlessHost(frameSeconds);
        var trace = new List<string>();
        host.World.CreateObject("p").AddComponent<TraceComponent>().Configure("p", trace);
        host.World.Time.TimeScale = timeScale;
        host.RunFrames(1);
        Assert.Equal(expectedSteps, trace.Count(t => t == "p:FixedUpdate"));
    }

    /// <summary>
    /// A 0.04 s frame holds two steps. Both colliders sit at the same place, so the first step
    /// reports the enter and the second the stay, each followed by the waiting routine.
    /// </summary>
    [Fact]
    public void FixedStepRoutines_ResumeAfterEachStepAndItsTriggerCallbacks_BeforeTheFrameCallbacks()
    {
        using var host = new HeadlessHost(frameSeconds: 0.04);
        var trace = new List<string>();
        host.World.CreateObject("zone").AddComponent<BoxCollider>().IsTrigger = true;
        var mover = host.World.CreateObject("mover");
        mover.AddComponent<BoxCollider>();
        mover.AddComponent<Rigidbody>().IsKinematic = true;
        var probe = mover.AddComponent<TriggerTrace>().Configure("p", trace);
        probe.StartRoutine(RecordStepEnds(trace));
        host.RunFrames(1);
        Assert.Equal(
            new[] { "p:Start", "p:FixedUpdate", "p:OnTriggerEnter", "step end", "p:FixedUpdate", "p:OnTriggerStay", "step end", "p:Update", "p:LateUpdate" },
            trace);
    }

    /// <summary>
    /// The wait comes before the first entry, so starting the routine writes nothing until a step
    /// has ended.
    /// </summary>
    private static IEnumerator RecordStepEnds(List<string> trace)
    {
        while (true)
        {
            yield return WaitForFixedUpdate.Instance;
            trace.Add("step end");
        }
    }

    [Fact]
    public void Destroy_TakesEffectAtEndOfFrame_WithDisableBeforeDestroy()
    {
        using var host = new HeadlessHost();
        var trace = new List<string>();
        var victim = host.World.CreateObject("v").AddComponent<TraceComponent>().Configure("v", trace);
        var killer = host.World.CreateObject("k").AddComponent<TraceComponent>().Configure("k", trace);
        host.RunFrames(1);
        trace.Clear();
        // The victim has already had its Update when the killer asks for its removal. It still
        // gets LateUpdate, and is disabled and destroyed only after that.
        killer.OnUpdate = _ => host.World.Destroy(victim.GameObject);
        host.RunFrames(1);
        Assert.Equal(new[] { "v:Update", "k:Update", "v:LateUpdate", "k:LateUpdate", "v:OnDisable", "v:OnDestroy" }, trace.Where(t => !t.EndsWith("FixedUpdate")));
        Assert.False(EngineObject.IsAlive(victim));
        Assert.False(EngineObject.IsAlive(victim.GameObject));
    }

    [Fact]
    public void InactiveObject_WakesOnlyWhenFirstActivated()
    {
        using var host = new HeadlessHost();
        var trace = new List<string>();
        var gameObject = host.World.CreateObject("sleeper");
        // The object must be inactive before the component is added, otherwise it would wake
        // inside AddComponent.
        gameObject.SetActive(false);
        gameObject.AddComponent<TraceComponent>().Configure("z", trace);
        host.RunFrames(1);
        Assert.Empty(trace);
        gameObject.SetActive(true);
        Assert.Equal(new[] { "z:Awake", "z:OnEnable" }, trace);
    }

    /// <summary>
    /// The expected text holds the parent's state, the grandchild's state and the number of active
    /// probes found from the parent down.
    /// </summary>
    [Theory]
    [InlineData(true, "on:on:2")]
    [InlineData(false, "off:off:0")]
    public void SwitchingAParent_MarksTheWholeSubtree_BeforeAnyCallback(bool activate, string expected)
    {
        using var host = new HeadlessHost();
        var parent = host.World.CreateObject("parent");
        // The parent starts in the opposite state, so the SetActive call under test is a real
        // switch.
        parent.SetActive(!activate);
        var grandchild = host.World.CreateObject("grandchild", host.World.CreateObject("child", parent.Transform).Transform);
        var seen = new List<string>();
        parent.AddComponent<SubtreeProbe>().Watch(parent, grandchild, seen);
        grandchild.AddComponent<SubtreeProbe>().Watch(parent, grandchild, seen);
        host.RunFrames(1);
        // Only callbacks caused by the switch itself should be compared.
        seen.Clear();

        parent.SetActive(activate);

        // Both probes, in tree order, see both objects in their new state, and the lookup of active probes agrees.
        Assert.Equal(new[] { "parent:" + expected, "grandchild:" + expected }, seen);
    }

    /// <summary>
    /// Records what the tree looks like from inside its own OnEnable and OnDisable. If objects were
    /// switched one at a time, the first callback would see a mix of on and off.
    /// </summary>
    private sealed class SubtreeProbe : Component
    {
        private readonly List<SubtreeProbe> _found = new();
        private GameObject _top = null!;
        private GameObject _bottom = null!;
        private List<string> _seen = null!;

        public void Watch(GameObject top, GameObject bottom, List<string> seen) => (_top, _bottom, _seen) = (top, bottom, seen);

        protected override void OnEnable() => Record();

        protected override void OnDisable() => Record();

        private void Record()
        {
            // On an active object OnEnable runs inside AddComponent, before Watch has set the
            // fields, so that first call has nothing to record.
            if (_seen is null)
            {
                return;
            }
            _top.GetComponentsInChildren(_found);
            _seen.Add($"{GameObject.Name}:{Mark(_top)}:{Mark(_bottom)}:{_found.Count}");
        }

        private static string Mark(GameObject gameObject) => gameObject.ActiveInHierarchy ? "on" : "off";
    }

    [Fact]
    public void SceneStartListeners_InstallBeforeCreation_AndInitialiseAfterEveryEnable()
    {
        using var host = new HeadlessHost();
        var trace = new List<string>();
        host.World.Scenes.Register(new SceneDefinition("S", "S", b =>
        {
            // The listener's object is created first, yet its "awake" entry must come after the
            // other object's OnEnable. "built" comes before any Awake, once both objects exist.
            b.CreateObject("context").AddComponent<ListenerComponent>().Trace = trace;
            b.CreateObject("a").AddComponent<TraceComponent>().Configure("a", trace);
        }));
        host.World.Scenes.Load("S");
        host.RunFrames(1);
        // Only the first five entries matter here; the rest of the frame is left out.
        Assert.Equal(new[] { "built", "a:Awake", "a:OnEnable", "awake", "a:Start" }, trace.Take(5));
    }

    /// <summary>
    /// Adds the two trigger callbacks to the same trace, so their place among the frame callbacks
    /// can be compared.
    /// </summary>
    private sealed class TriggerTrace : TraceComponent
    {
        protected override void OnTriggerEnter(Collider other) => Trace.Add($"{Label}:{nameof(OnTriggerEnter)}");

        protected override void OnTriggerStay(Collider other) => Trace.Add($"{Label}:{nameof(OnTriggerStay)}");
    }

    private sealed class ListenerComponent : Component, ISceneStartListener
    {
        public List<string> Trace { get; set; } = new();

        public void OnSceneObjectsBuilt(Scene scene) => Trace.Add("built");

        public void OnSceneAwake(Scene scene) => Trace.Add("awake");
    }
}
