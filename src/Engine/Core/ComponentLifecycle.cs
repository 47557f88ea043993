using Cindervale.Engine.Diagnostics;

namespace Cindervale.Engine.Core;

/// <summary>
/// Runs the lifecycle callbacks of every component of a world: creation and enable steps as objects
/// become active, first-frame steps, the per-frame lists, and destroys at the end of the frame.
/// An exception thrown by one callback is logged and the frame goes on.
/// </summary>
internal sealed class ComponentLifecycle
{
    private readonly Log _log;
    private readonly List<Component> _pendingStart = new();
    private readonly List<EngineObject> _pendingDestroy = new();
    private readonly List<GameObject> _deferredObjects = new();
    private readonly Stack<List<GameObject>> _objectLists = new();
    private int _deferDepth;

    public ComponentLifecycle(Log log)
    {
        _log = log;
        Updates = new CallbackList(static s => s.UpdateSlot, static (s, v) => s.UpdateSlot = v);
        FixedUpdates = new CallbackList(static s => s.FixedUpdateSlot, static (s, v) => s.FixedUpdateSlot = v);
        LateUpdates = new CallbackList(static s => s.LateUpdateSlot, static (s, v) => s.LateUpdateSlot = v);
    }

    public CallbackList Updates { get; }

    public CallbackList FixedUpdates { get; }

    public CallbackList LateUpdates { get; }

    /// <summary>Raised when an object's active-in-hierarchy flag turns off, so routines can stop.</summary>
    public event Action<GameObject>? ObjectDeactivated;

    /// <summary>Raised for each component whose destroy takes effect.</summary>
    public event Action<Component>? ComponentDestroyed;

    public bool IsDeferring => _deferDepth > 0;

    /// <summary>
    /// Holds back creation and enable steps while a scene or template is built, so every field is set first.
    /// Dispose the result to run them, in the order the objects were made.
    /// </summary>
    public DeferScope Defer()
    {
        _deferDepth++;
        return new DeferScope(this, _deferredObjects.Count);
    }

    public void OnObjectCreated(GameObject gameObject)
    {
        if (IsDeferring)
        {
            _deferredObjects.Add(gameObject);
        }
    }

    public void OnComponentAdded(Component component)
    {
        if (!IsDeferring)
        {
            Refresh(component);
        }
    }

    public void OnActiveChanged(GameObject gameObject, bool active)
    {
        if (IsDeferring)
        {
            return;
        }
        var components = gameObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            Refresh(components[i]);
        }
        if (!active)
        {
            ObjectDeactivated?.Invoke(gameObject);
        }
    }

    /// <summary>A cleared list for one activation pass; pooled because enable steps may activate other objects.</summary>
    public List<GameObject> RentObjectList() => _objectLists.Count > 0 ? _objectLists.Pop() : new List<GameObject>();

    public void ReturnObjectList(List<GameObject> list)
    {
        list.Clear();
        _objectLists.Push(list);
    }

    /// <summary>Brings a component's creation and enable state in line with its object and flag.</summary>
    public void Refresh(Component component)
    {
        if (component.IsDestroyed || IsDeferring)
        {
            return;
        }
        var state = component.State;
        var gameObject = component.GameObject;
        if (!state.Awoken)
        {
            if (!gameObject.ActiveInHierarchy)
            {
                return;
            }
            state.Awoken = true;
            Invoke(component, CallbackKind.Awake);
            if (component.IsDestroyed)
            {
                return;
            }
        }
        var shouldBeOn = component.Enabled && gameObject.ActiveInHierarchy && !component.IsDestroyed;
        if (shouldBeOn && !state.IsOn)
        {
            state.IsOn = true;
            Invoke(component, CallbackKind.OnEnable);
            if (!state.IsOn)
            {
                return;
            }
            if (state.Started)
            {
                Register(component);
            }
            else if (!state.PendingStart)
            {
                state.PendingStart = true;
                _pendingStart.Add(component);
            }
        }
        else if (!shouldBeOn && state.IsOn)
        {
            TurnOff(component);
        }
    }

    /// <summary>Runs first-frame steps of components enabled since the last call, including ones enabled meanwhile.</summary>
    public void RunPendingStarts()
    {
        for (var i = 0; i < _pendingStart.Count; i++)
        {
            var component = _pendingStart[i];
            var state = component.State;
            state.PendingStart = false;
            if (!state.IsOn || state.Started || component.IsDestroyed)
            {
                continue;
            }
            state.Started = true;
            if (ComponentCallbacks.For(component.GetType()).HasStart)
            {
                Invoke(component, CallbackKind.Start);
            }
            if (state.IsOn)
            {
                Register(component);
            }
        }
        _pendingStart.Clear();
    }

    public void RunUpdates(CallbackList list, CallbackKind kind)
    {
        var end = list.End;
        for (var i = 0; i < end; i++)
        {
            var component = list[i];
            if (component is not null)
            {
                Invoke(component, kind);
            }
        }
    }

    public void RequestDestroy(EngineObject target)
    {
        if (target.IsDestroyed || target.DestroyRequested)
        {
            return;
        }
        target.DestroyRequested = true;
        _pendingDestroy.Add(target);
    }

    /// <summary>Carries out the destroys asked for this frame, including those asked by OnDestroy callbacks.</summary>
    public void RunPendingDestroys()
    {
        for (var i = 0; i < _pendingDestroy.Count; i++)
        {
            DestroyNow(_pendingDestroy[i]);
        }
        _pendingDestroy.Clear();
        Updates.Compact();
        FixedUpdates.Compact();
        LateUpdates.Compact();
    }

    /// <summary>Disables then destroys at once; used for scene unloads and the end-of-frame pass.</summary>
    public void DestroyNow(EngineObject target)
    {
        if (target.IsDestroyed)
        {
            return;
        }
        switch (target)
        {
            case GameObject gameObject:
                DisableTree(gameObject);
                DestroyTree(gameObject);
                gameObject.Transform.DetachFromParent();
                break;
            case Component component:
                if (component.State.IsOn)
                {
                    TurnOff(component);
                }
                DestroyComponent(component);
                component.GameObject.RemoveComponent(component);
                break;
        }
    }

    public void Invoke(Component component, CallbackKind kind)
    {
        try
        {
            component.RunCallback(kind);
        }
        catch (Exception exception)
        {
            _log.Exception(exception);
        }
    }

    internal void EndDefer(int firstObject)
    {
        _deferDepth--;
        if (_deferDepth > 0)
        {
            return;
        }
        // Objects made by these callbacks are not deferred any more and run their own steps at once.
        var count = _deferredObjects.Count;
        for (var i = firstObject; i < count; i++)
        {
            var gameObject = _deferredObjects[i];
            if (gameObject.IsDestroyed)
            {
                continue;
            }
            var components = gameObject.Components;
            for (var c = 0; c < components.Count; c++)
            {
                Refresh(components[c]);
            }
        }
        _deferredObjects.RemoveRange(firstObject, count - firstObject);
    }

    private void Register(Component component)
    {
        var callbacks = ComponentCallbacks.For(component.GetType());
        if (callbacks.HasUpdate)
        {
            Updates.Add(component);
        }
        if (callbacks.HasFixedUpdate)
        {
            FixedUpdates.Add(component);
        }
        if (callbacks.HasLateUpdate)
        {
            LateUpdates.Add(component);
        }
    }

    private void TurnOff(Component component)
    {
        component.State.IsOn = false;
        Updates.Remove(component);
        FixedUpdates.Remove(component);
        LateUpdates.Remove(component);
        Invoke(component, CallbackKind.OnDisable);
    }

    /// <summary>Runs the disable step of every enabled component in the tree.</summary>
    public void DisableTree(GameObject gameObject)
    {
        var components = gameObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i].State.IsOn)
            {
                TurnOff(components[i]);
            }
        }
        var transform = gameObject.Transform;
        for (var i = 0; i < transform.ChildCount; i++)
        {
            DisableTree(transform.GetChild(i).GameObject);
        }
    }

    private void DestroyTree(GameObject gameObject)
    {
        var components = gameObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            DestroyComponent(components[i]);
        }
        gameObject.IsDestroyed = true;
        var transform = gameObject.Transform;
        for (var i = 0; i < transform.ChildCount; i++)
        {
            DestroyTree(transform.GetChild(i).GameObject);
        }
    }

    private void DestroyComponent(Component component)
    {
        if (component.IsDestroyed)
        {
            return;
        }
        if (component.State.Awoken)
        {
            Invoke(component, CallbackKind.OnDestroy);
        }
        component.IsDestroyed = true;
        ComponentDestroyed?.Invoke(component);
    }
}
