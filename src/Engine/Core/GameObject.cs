using Cindervale.Engine.Scenes;

namespace Cindervale.Engine.Core;

/// <summary>
/// A scene object: a name, an active flag, a layer, a transform and an ordered list of components.
/// Made through <see cref="World.CreateObject"/> or a scene or template builder.
/// </summary>
public sealed class GameObject : EngineObject
{
    private readonly List<Component> _components = new();
    private int _layer;

    internal GameObject(World world, Scene scene, string name)
    {
        World = world;
        Scene = scene;
        Name = name;
        Transform = new Transform(this);
    }

    public World World { get; }

    public Scene Scene { get; private set; }

    public Transform Transform { get; }

    public IReadOnlyList<Component> Components => _components;

    /// <summary>The object's own active flag; see <see cref="ActiveInHierarchy"/> for the effective one.</summary>
    public bool ActiveSelf { get; private set; } = true;

    /// <summary>Active itself and every ancestor active: only such objects run callbacks and are found by lookups.</summary>
    public bool ActiveInHierarchy { get; private set; } = true;

    /// <summary>Layer 0-31, used by physics masks and the collision matrix.</summary>
    public int Layer
    {
        get => _layer;
        set
        {
            if (value is < 0 or > 31)
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, $"Layer of '{Name}' must be 0-31.");
            }
            if (_layer == value)
            {
                return;
            }
            _layer = value;
            foreach (var component in _components)
            {
                (component as Physics.Collider)?.NoticeChange();
            }
        }
    }

    public void SetActive(bool active)
    {
        if (ActiveSelf == active)
        {
            return;
        }
        ActiveSelf = active;
        RefreshActiveInHierarchy();
    }

    public T AddComponent<T>()
        where T : Component, new() => (T)Attach(new T());

    public Component AddComponent(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract)
        {
            throw new ArgumentException($"'{type.Name}' is not a concrete component type and cannot be added to '{Name}'.", nameof(type));
        }
        return Attach((Component)Activator.CreateInstance(type)!);
    }

    /// <summary>The first component that is a <typeparamref name="T"/> (class or interface), or null.</summary>
    public T? GetComponent<T>()
        where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match)
            {
                return match;
            }
        }
        return null;
    }

    public bool TryGetComponent<T>(out T component)
        where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public void GetComponents<T>(List<T> results)
        where T : class
    {
        results.Clear();
        foreach (var component in _components)
        {
            if (component is T match)
            {
                results.Add(match);
            }
        }
    }

    /// <summary>Depth-first: this object, then its children in sibling order.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return null;
        }
        var own = GetComponent<T>();
        if (own is not null)
        {
            return own;
        }
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            var found = Transform.GetChild(i).GameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
            {
                return found;
            }
        }
        return null;
    }

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false)
        where T : class
    {
        results.Clear();
        CollectInChildren(results, includeInactive);
    }

    /// <summary>This object, then its ancestors nearest first.</summary>
    public T? GetComponentInParent<T>()
        where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var found = t.GameObject.GetComponent<T>();
            if (found is not null)
            {
                return found;
            }
        }
        return null;
    }

    internal void CollectInChildren<T>(List<T> results, bool includeInactive)
        where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return;
        }
        foreach (var component in _components)
        {
            if (component is T match)
            {
                results.Add(match);
            }
        }
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            Transform.GetChild(i).GameObject.CollectInChildren(results, includeInactive);
        }
    }

    /// <summary>How many of this object's components listen for contacts (see <see cref="ComponentCallbacks.HasCollision"/>).</summary>
    internal int CollisionListeners { get; private set; }

    internal void RemoveComponent(Component component)
    {
        if (_components.Remove(component) && ComponentCallbacks.For(component.GetType()).HasCollision)
        {
            CollisionListeners--;
        }
    }

    internal void MoveToScene(Scene scene)
    {
        if (Scene == scene)
        {
            return;
        }
        Scene = scene;
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            Transform.GetChild(i).GameObject.MoveToScene(scene);
        }
    }

    internal void AttachToScene(Scene scene)
    {
        Transform.DetachFromParent();
        MoveToScene(scene);
        scene.AddRoot(this);
    }

    internal void OnParentChanged() => RefreshActiveInHierarchy();

    private Component Attach(Component component)
    {
        if (IsDestroyed)
        {
            throw new InvalidOperationException($"Cannot add {component.GetType().Name} to '{Name}': the object was destroyed.");
        }
        component.Bind(this);
        _components.Add(component);
        if (ComponentCallbacks.For(component.GetType()).HasCollision)
        {
            CollisionListeners++;
        }
        World.Lifecycle.OnComponentAdded(component);
        return component;
    }

    /// <summary>
    /// Marks the whole subtree whose effective state changes first, then runs the callbacks object by object,
    /// as a scene load does: a lookup in an enable or disable step sees every object's new state.
    /// </summary>
    private void RefreshActiveInHierarchy()
    {
        var parent = Transform.Parent;
        var active = ActiveSelf && (parent is null || parent.GameObject.ActiveInHierarchy);
        if (active == ActiveInHierarchy)
        {
            return;
        }
        var lifecycle = World.Lifecycle;
        var changed = lifecycle.RentObjectList();
        MarkSubtree(active, changed);
        for (var i = 0; i < changed.Count; i++)
        {
            lifecycle.OnActiveChanged(changed[i], changed[i].ActiveInHierarchy);
        }
        lifecycle.ReturnObjectList(changed);
    }

    private void MarkSubtree(bool active, List<GameObject> changed)
    {
        ActiveInHierarchy = active;
        changed.Add(this);
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            var child = Transform.GetChild(i).GameObject;
            if (child.ActiveSelf && child.ActiveInHierarchy != active)
            {
                child.MarkSubtree(active, changed);
            }
        }
    }
}
