/*
 * Checks how SceneContext starts a scene: it runs the MonoInstallers in order, then calls
 * Initialize on the bound IInitializable services between the Awake and Start steps. Load builds a
 * scene from a callback, loads it in a HeadlessHost and runs one frame. Installers, services and
 * the Witness component write into one shared list, and comparing that list proves the order. The
 * failure tests also read the captured log, since errors during start-up are logged rather than
 * thrown to the caller.
 */
using Cindervale.Engine.Core;
using Cindervale.Engine.Diagnostics;
using Cindervale.Engine.Scenes;
using Cindervale.Platform.Injection;

namespace Cindervale.Platform.Tests.Injection;

public class SceneContextTests
{
    private sealed class Starter : IInitializable
    {
        /// <summary>
        /// Filled by hand, because this object is bound with FromInstance; it must be set before
        /// Initialize runs.
        /// </summary>
        public List<string>? Trace;

        public string Label = "";

        public void Initialize() => Trace!.Add("init:" + Label);
    }

    private sealed class FirstStarter : IInitializable
    {
        /// <summary>
        /// Filled by the container from the List&lt;string&gt; binding, so a trace line from this
        /// class also proves that injection came before Initialize.
        /// </summary>
        [Inject]
        private List<string> _trace = null!;

        public void Initialize() => _trace.Add("init:first");
    }

    private sealed class SecondStarter : IInitializable
    {
        [Inject]
        private List<string> _trace = null!;

        public void Initialize() => _trace.Add("init:second");
    }

    private sealed class FailingStarter : IInitializable
    {
        public void Initialize() => throw new InvalidOperationException("router start failed");
    }

    /// <summary>
    /// Asks for a string that no installer binds, which gives the tests a sure injection failure.
    /// </summary>
    private sealed class Needy
    {
        [Inject]
        private string _sceneName = null!;

        public string SceneName => _sceneName;
    }

    /// <summary>Runs a binding step given by the test, and records when it ran.</summary>
    private sealed class TestInstaller : MonoInstaller
    {
        public List<string> Trace = new();

        public string Label = "";

        public Action<DiContainer>? Install;

        public override void InstallBindings()
        {
            // Written before the given step runs, so an installer that fails still leaves its line
            // in the trace.
            Trace.Add("install:" + Label);
            Install?.Invoke(Container);
        }
    }

    /// <summary>
    /// Marks when the scene's ordinary components get Awake and Start, as fixed points to compare
    /// the installers and services with.
    /// </summary>
    private sealed class Witness : Component
    {
        public List<string> Trace = new();

        protected override void Awake() => Trace.Add("awake");

        protected override void Start() => Trace.Add("start");
    }

    private static HeadlessHost Load(Action<SceneBuilder> build, string? expectError = null)
    {
        var host = new HeadlessHost();
        if (expectError is not null)
        {
            // The expected error has to be announced before the load, because it is logged while
            // the scene starts.
            host.ExpectError(expectError);
        }
        host.World.Scenes.Register(new SceneDefinition("Test", "Test", build));
        host.World.Scenes.Load("Test");
        // One frame is enough for Start to run, so the traces of scenes with a Witness end in
        // "start".
        host.RunFrames(1);
        return host;
    }

    private static TestInstaller AddInstaller(GameObject gameObject, List<string> trace, string label, Action<DiContainer>? install = null)
    {
        var installer = gameObject.AddComponent<TestInstaller>();
        // These fields are set after AddComponent, which works because installers run only once
        // the whole build callback has finished.
        installer.Trace = trace;
        installer.Label = label;
        installer.Install = install;
        return installer;
    }

    [Fact]
    public void Installers_RunInDepthFirstSceneOrder_InactiveIncluded_BeforeAnyCreationStep()
    {
        var trace = new List<string>();
        Load(b =>
        {
            b.CreateObject("context").AddComponent<SceneContext>();
            var parent = b.CreateObject("parent");
            parent.AddComponent<Witness>().Trace = trace;
            var hidden = b.CreateObject("hidden", parent.Transform);
            // An inactive object gets no Awake, yet its installer must still run, so installers
            // have to be found by walking the scene and not through their own creation steps.
            hidden.SetActive(false);
            // The child's installer is added before the parent's, yet the parent is expected
            // first: the place in the object tree decides, not the order of adding.
            AddInstaller(hidden, trace, "child");
            AddInstaller(parent, trace, "parent");
            AddInstaller(b.CreateObject("later"), trace, "later");
        });

        Assert.Equal(new[] { "install:parent", "install:child", "install:later", "awake", "start" }, trace);
    }

    [Fact]
    public void Initializables_RunOnceInBindingOrder_AfterEveryCreationStep_BeforeFirstFrame()
    {
        var trace = new List<string>();
        var host = Load(b =>
        {
            b.CreateObject("context").AddComponent<SceneContext>();
            var witness = b.CreateObject("witness").AddComponent<Witness>();
            witness.Trace = trace;
            AddInstaller(b.CreateObject("installers"), trace, "only", c =>
            {
                c.Bind<List<string>>().FromInstance(trace);
                // SecondStarter is bound before FirstStarter, so the expected "init:second",
                // "init:first" can only come from binding order. The three started bindings cover
                // To, BindInterfacesTo and FromInstance.
                c.Bind<IInitializable>().To<SecondStarter>().AsSingle();
                c.BindInterfacesTo<FirstStarter>().AsSingle();
                c.Bind<IInitializable>().FromInstance(new Starter { Trace = trace, Label = "instance" });
                // Transient: not a service the container starts.
                c.Bind<IInitializable>().To<FirstStarter>().AsTransient().WhenInjectedInto<Needy>();
            });
        });
        // Together with the frame in Load this makes four, so a service started again on a later
        // frame would show up twice.
        host.RunFrames(3);

        Assert.Equal(new[] { "install:only", "awake", "init:second", "init:first", "init:instance", "start" }, trace);
    }

    [Fact]
    public void FailingInstaller_IsLogged_AndStopsTheRestOfTheStartUp()
    {
        var trace = new List<string>();
        var host = Load(b =>
        {
            b.CreateObject("context").AddComponent<SceneContext>();
            AddInstaller(b.CreateObject("first"), trace, "first", c =>
            {
                // This service is bound before the failure below, yet it must not start: one
                // failed installer cancels the Initialize step for the bindings already made.
                c.Bind<IInitializable>().FromInstance(new Starter { Trace = trace, Label = "instance" });
                c.Inject(new Needy());
            });
            AddInstaller(b.CreateObject("second"), trace, "second");
            b.CreateObject("witness").AddComponent<Witness>().Trace = trace;
        }, expectError: "Cannot inject field '_sceneName' of Needy");

        // The second installer never runs and no "init:" line appears, but the Witness still gets
        // Awake and Start, so the failure does not stop the scene itself.
        Assert.Equal(new[] { "install:first", "awake", "start" }, trace);
        var logged = host.LogCapture.Messages(LogLevel.Exception);
        Assert.Single(logged);
        // The type is named String, its runtime name, and not by the C# keyword.
        Assert.Contains("Cannot inject field '_sceneName' of Needy: nothing binds String for Needy.", logged[0]);
    }

    [Fact]
    public void FailingInitialize_IsLogged_AndLaterServicesDoNotStart()
    {
        var trace = new List<string>();
        var host = Load(b =>
        {
            b.CreateObject("context").AddComponent<SceneContext>();
            AddInstaller(b.CreateObject("installers"), trace, "only", c =>
            {
                c.Bind<IInitializable>().FromInstance(new Starter { Trace = trace, Label = "a" });
                c.Bind<IInitializable>().To<FailingStarter>().AsSingle();
                c.Bind<IInitializable>().FromInstance(new Starter { Trace = trace, Label = "b" });
            });
        }, expectError: "router start failed");

        // Services start in binding order: "a" has run by the time FailingStarter throws, and "b",
        // bound after it, is skipped. What already started is not undone.
        Assert.Equal(new[] { "install:only", "init:a" }, trace);
        Assert.Contains("router start failed", host.LogCapture.Messages(LogLevel.Exception)[0]);
    }

    [Fact]
    public void EachSceneLoad_GetsItsOwnContainer()
    {
        var host = Load(b => b.CreateObject("context").AddComponent<SceneContext>());
        var first = host.World.FindFirst<SceneContext>()!.Container;

        // Loads the scene that Load registered under the same name, so a fresh SceneContext is
        // built and must bring a new container.
        host.World.Scenes.Load("Test");
        host.RunFrames(1);

        Assert.NotSame(first, host.World.FindFirst<SceneContext>()!.Container);
    }

    [Fact]
    public void SecondSceneContext_IsRefused_AndTheFirstStillInstalls()
    {
        var trace = new List<string>();
        var host = Load(b =>
        {
            b.CreateObject("context").AddComponent<SceneContext>();
            b.CreateObject("stray").AddComponent<SceneContext>();
            AddInstaller(b.CreateObject("installers"), trace, "only");
        }, expectError: "has 2 SceneContext components");

        // The single line shows that the extra context is refused without running the installers a
        // second time, while the first one carries on.
        Assert.Equal(new[] { "install:only" }, trace);
        Assert.Contains("has 2 SceneContext components", host.LogCapture.Messages(LogLevel.Exception)[0]);
    }
}
