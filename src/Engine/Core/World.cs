using Cindervale.Engine.Application;
using Cindervale.Engine.Audio;
using Cindervale.Engine.Diagnostics;
using Cindervale.Engine.Input;
using Cindervale.Engine.Physics;
using Cindervale.Engine.Rendering;
using Cindervale.Engine.Routines;
using Cindervale.Engine.Scenes;
using Cindervale.Engine.Storage;
using Cindervale.Engine.UI;

namespace Cindervale.Engine.Core;

/// <summary>
/// One running engine: its objects, scenes, clock, input, physics and services. Tests make one each.
/// Plain objects that need the log or the clock reach the world that runs on their thread through <see cref="Current"/>.
/// </summary>
public sealed class World
{
    [ThreadStatic]
    private static World? s_current;

    private readonly DelayQueue _delays = new();

    public World(WorldOptions? options = null)
    {
        options ??= new WorldOptions();
        Log = options.Log ?? new Log();
        Time = new GameTime();
        Lifecycle = new ComponentLifecycle(Log);
        Routines = new RoutineScheduler(Time, Log);
        Lifecycle.ObjectDeactivated += Routines.StopAllOn;
        Lifecycle.ComponentDestroyed += Routines.StopAll;
        Input = new InputState(options.InputBackend ?? new ScriptedInputBackend());
        Scenes = new SceneManager(this, Log);
        Physics = new PhysicsWorld(this);
        SynchronizationContext = new MainThreadSynchronizationContext(Log.Exception);
        Screen = new ScreenSize(options.ScreenWidth, options.ScreenHeight);
        Ui = new UiEventSystem(Input, Log);
        Audio = new AudioSystem(options.AudioBackend);
        var dataFolder = options.DataFolder ?? DataFolder.Resolve(null);
        Prefs = new KeyValueStore(dataFolder, Log);
        var language = options.SystemLanguage ?? SystemLanguageDetector.Detect(null);
        App = new AppServices(dataFolder, language, new LinkOpener(Log, options.LinkLauncher));
        s_current = this;
    }

    /// <summary>The world that last ran a frame, or was made, on this thread.</summary>
    public static World Current => s_current ?? throw new InvalidOperationException("No engine world exists on this thread: create a World (or start the game) first.");

    public static bool HasCurrent => s_current is not null;

    public Log Log { get; }

    public GameTime Time { get; }

    public InputState Input { get; }

    public SceneManager Scenes { get; }

    public PhysicsWorld Physics { get; }

    public RoutineScheduler Routines { get; }

    public ScreenSize Screen { get; }

    /// <summary>Canvases and pointer routing.</summary>
    public UiEventSystem Ui { get; }

    /// <summary>The audio back end and the listener's volume and pause.</summary>
    public AudioSystem Audio { get; }

    /// <summary>Ambient and sky colours and everything the host draws.</summary>
    public RenderSettings RenderSettings { get; } = new();

    public QualitySettings Quality { get; } = new();

    /// <summary>The key-value store (prefs.json in the data folder).</summary>
    public KeyValueStore Prefs { get; }

    /// <summary>Version, quitting, links, the data folder and the system language.</summary>
    public AppServices App { get; }

    public MainThreadSynchronizationContext SynchronizationContext { get; }

    internal ComponentLifecycle Lifecycle { get; }

    /// <summary>Makes this world the one <see cref="Current"/> returns on this thread.</summary>
    public void MakeCurrent() => s_current = this;

    /// <summary>A new root object in the active scene, or a child of <paramref name="parent"/>.</summary>
    public GameObject CreateObject(string name, Transform? parent = null) =>
        CreateObjectIn(parent?.GameObject.Scene ?? Scenes.ActiveScene, name, parent);

    /// <summary>Builds a fresh copy of <paramref name="template"/>; its creation and enable steps run before this returns.</summary>
    public GameObject Instantiate(Template template, Transform? parent = null)
    {
        ArgumentNullException.ThrowIfNull(template);
        GameObject root;
        using (Lifecycle.Defer())
        {
            root = CreateObject(template.Name, parent);
            template.Build(root);
        }
        return root;
    }

    /// <summary>Destroys an object (with its children) or a component at the end of the frame; null is ignored.</summary>
    public void Destroy(EngineObject? target)
    {
        if (target is not null)
        {
            Lifecycle.RequestDestroy(target);
        }
    }

    /// <summary>Moves a root object into the scene that is never unloaded.</summary>
    public void KeepAcrossLoads(GameObject gameObject)
    {
        if (gameObject.Transform.Parent is not null)
        {
            throw new InvalidOperationException($"Only root objects can be kept across scene loads; '{gameObject.Name}' has a parent.");
        }
        gameObject.AttachToScene(Scenes.KeptScene);
    }

    /// <summary>A task that completes on the main thread after <paramref name="milliseconds"/> of real time.</summary>
    public Task Delay(int milliseconds) => _delays.Add(Time.RealTimeSinceStartPrecise + milliseconds / 1000d);

    /// <summary>The first component of type <typeparamref name="T"/> on an active object, depth-first through the loaded scenes.</summary>
    public T? FindFirst<T>()
        where T : class
    {
        var found = FindFirstIn<T>(Scenes.ActiveScene);
        return found ?? FindFirstIn<T>(Scenes.KeptScene);
    }

    /// <summary>Every component of type <typeparamref name="T"/> on active objects, in scene order.</summary>
    public void FindAll<T>(List<T> results)
        where T : class
    {
        results.Clear();
        CollectAll(Scenes.ActiveScene, results);
        CollectAll(Scenes.KeptScene, results);
    }

    /// <summary>The first active object with that name, or null.</summary>
    public GameObject? FindObject(string name) => FindObjectIn(Scenes.ActiveScene, name) ?? FindObjectIn(Scenes.KeptScene, name);

    internal GameObject CreateObjectIn(Scene scene, string name, Transform? parent)
    {
        var gameObject = new GameObject(this, scene, name);
        scene.AddRoot(gameObject);
        Lifecycle.OnObjectCreated(gameObject);
        if (parent is not null)
        {
            gameObject.Transform.SetParent(parent, worldPositionStays: false);
        }
        return gameObject;
    }

    internal void CompleteDueDelays() => _delays.CompleteDue(Time.RealTimeSinceStartPrecise);

    private static T? FindFirstIn<T>(Scene scene)
        where T : class
    {
        foreach (var root in scene.RootObjects)
        {
            var found = root.GetComponentInChildren<T>();
            if (found is not null)
            {
                return found;
            }
        }
        return null;
    }

    private static void CollectAll<T>(Scene scene, List<T> results)
        where T : class
    {
        foreach (var root in scene.RootObjects)
        {
            root.CollectInChildren(results, includeInactive: false);
        }
    }

    private static GameObject? FindObjectIn(Scene scene, string name)
    {
        foreach (var root in scene.RootObjects)
        {
            var found = FindObjectUnder(root, name);
            if (found is not null)
            {
                return found;
            }
        }
        return null;
    }

    private static GameObject? FindObjectUnder(GameObject gameObject, string name)
    {
        if (!gameObject.ActiveInHierarchy)
        {
            return null;
        }
        if (gameObject.Name == name)
        {
            return gameObject;
        }
        for (var i = 0; i < gameObject.Transform.ChildCount; i++)
        {
            var found = FindObjectUnder(gameObject.Transform.GetChild(i).GameObject, name);
            if (found is not null)
            {
                return found;
            }
        }
        return null;
    }
}
