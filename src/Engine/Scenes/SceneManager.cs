using Cindervale.Engine.Core;
using Cindervale.Engine.Diagnostics;

namespace Cindervale.Engine.Scenes;

/// <summary>
/// The build's scene list and the loaded scene. A load asked for during a frame takes effect at the start
/// of the next frame: the old scene's objects are disabled and destroyed (kept ones survive), the new one is
/// built, its start listeners run, its objects wake, then its listeners hear that it is awake.
/// </summary>
public sealed class SceneManager
{
    private readonly World _world;
    private readonly Log _log;
    private readonly List<SceneDefinition> _buildList = new();
    private readonly List<ISceneStartListener> _listeners = new();
    private SceneDefinition? _pending;

    internal SceneManager(World world, Log log)
    {
        _world = world;
        _log = log;
        ActiveScene = new Scene("Untitled", "Untitled", -1);
        KeptScene = new Scene("DontDestroyOnLoad", "DontDestroyOnLoad", -1);
    }

    public Scene ActiveScene { get; private set; }

    /// <summary>Holds the objects kept across loads; never unloaded.</summary>
    public Scene KeptScene { get; }

    public IReadOnlyList<SceneDefinition> BuildList => _buildList;

    /// <summary>Raised after a load has fully taken effect, before the first frame step of the new scene.</summary>
    public event Action<Scene>? SceneLoaded;

    public bool HasPendingLoad => _pending is not null;

    public void Register(SceneDefinition definition)
    {
        ArgumentNullException.ThrowIfNull(definition);
        foreach (var existing in _buildList)
        {
            if (existing.Name == definition.Name || existing.Path == definition.Path)
            {
                throw new ArgumentException($"A scene named '{definition.Name}' or with path '{definition.Path}' is already registered.", nameof(definition));
            }
        }
        _buildList.Add(definition);
    }

    /// <summary>Asks for a load by scene name or path; an unknown one logs an error and the current scene stays.</summary>
    public void Load(string nameOrPath)
    {
        var definition = Find(nameOrPath);
        if (definition is null)
        {
            _log.Error($"Scene '{nameOrPath}' couldn't be loaded because it has not been added to the build's scene list.");
            return;
        }
        _pending = definition;
    }

    public void Load(int buildIndex)
    {
        if (buildIndex < 0 || buildIndex >= _buildList.Count)
        {
            _log.Error($"Scene with build index {buildIndex} couldn't be loaded: the build's scene list has {_buildList.Count} scenes.");
            return;
        }
        _pending = _buildList[buildIndex];
    }

    public SceneDefinition? Find(string nameOrPath)
    {
        foreach (var definition in _buildList)
        {
            if (definition.Name == nameOrPath || definition.Path == nameOrPath)
            {
                return definition;
            }
        }
        return null;
    }

    /// <summary>Carries out the load asked for during the last frame, if any.</summary>
    internal void ApplyPendingLoad()
    {
        var definition = _pending;
        if (definition is null)
        {
            return;
        }
        _pending = null;
        // The new scene's loaders must read what the old scene's savers wrote, and a load is a pause anyway.
        _world.App.DataFolder.Files.Flush(_log);
        Unload(ActiveScene);
        var scene = new Scene(definition.Name, definition.Path, _buildList.IndexOf(definition));
        ActiveScene = scene;
        var lifecycle = _world.Lifecycle;
        using (lifecycle.Defer())
        {
            definition.Build(new SceneBuilder(_world, scene));
            CollectListeners(scene);
            foreach (var listener in _listeners)
            {
                Notify(listener, scene, built: true);
            }
        }
        foreach (var listener in _listeners)
        {
            Notify(listener, scene, built: false);
        }
        _listeners.Clear();
        SceneLoaded?.Invoke(scene);
    }

    // A failing start step ends that listener's part of the start, like any other callback: logged, frame goes on.
    private void Notify(ISceneStartListener listener, Scene scene, bool built)
    {
        try
        {
            if (built)
            {
                listener.OnSceneObjectsBuilt(scene);
            }
            else
            {
                listener.OnSceneAwake(scene);
            }
        }
        catch (Exception exception)
        {
            _log.Exception(exception);
        }
    }

    private void Unload(Scene scene)
    {
        scene.IsLoaded = false;
        var roots = scene.RootObjects;
        for (var i = 0; i < roots.Count; i++)
        {
            _world.Lifecycle.DisableTree(roots[i]);
        }
        while (roots.Count > 0)
        {
            _world.Lifecycle.DestroyNow(roots[roots.Count - 1]);
        }
    }

    private void CollectListeners(Scene scene)
    {
        _listeners.Clear();
        var found = new List<ISceneStartListener>();
        foreach (var root in scene.RootObjects)
        {
            root.CollectInChildren(found, includeInactive: true);
            _listeners.AddRange(found);
            found.Clear();
        }
    }
}
