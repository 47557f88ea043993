using System.Collections;
using Cindervale.Engine.Diagnostics;
using Cindervale.Engine.Input;
using Cindervale.Engine.Physics;
using Cindervale.Engine.Routines;

namespace Cindervale.Engine.Core;

/// <summary>
/// Base of everything that lives on a scene object. Callbacks, in the order the frame runs them:
/// <list type="number">
/// <item><see cref="Awake"/> once, when the object is first active in the hierarchy (for a loaded scene:
/// after every object of the scene exists), then <see cref="OnEnable"/> right after it when the component is enabled.</item>
/// <item><see cref="Start"/> once, at the start of the first frame in which the component is enabled,
/// before its first physics step or frame callback.</item>
/// <item><see cref="FixedUpdate"/> before each whole physics step, then trigger and contact callbacks after the step.</item>
/// <item><see cref="Update"/> every frame, then <see cref="LateUpdate"/> after every component's Update.</item>
/// <item><see cref="OnDisable"/> each time it stops being enabled and active (also before a destroy),
/// <see cref="OnDestroy"/> at the end of the frame the destroy was asked in, if it had woken.</item>
/// </list>
/// Routines run on the component and stop when its object is deactivated or it is destroyed, not when it is only disabled.
/// </summary>
public abstract class Component : EngineObject
{
    private GameObject? _gameObject;
    private bool _enabled = true;

    public GameObject GameObject => _gameObject ?? throw new InvalidOperationException($"{GetType().Name} is not attached to an object.");

    public Transform Transform => GameObject.Transform;

    public World World => GameObject.World;

    public GameTime Time => GameObject.World.Time;

    public InputState Input => GameObject.World.Input;

    public Log Log => GameObject.World.Log;

    /// <summary>Switching this calls <see cref="OnEnable"/> or <see cref="OnDisable"/> when the object is active.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
            {
                return;
            }
            _enabled = value;
            if (_gameObject is not null)
            {
                World.Lifecycle.Refresh(this);
            }
        }
    }

    /// <summary>Enabled, on an object active in the hierarchy, and its enable step has run.</summary>
    public bool IsActiveAndEnabled => State.IsOn;

    internal ComponentState State { get; } = new();

    public T? GetComponent<T>()
        where T : class => GameObject.GetComponent<T>();

    public bool TryGetComponent<T>(out T component)
        where T : class => GameObject.TryGetComponent(out component);

    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class => GameObject.GetComponentInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>()
        where T : class => GameObject.GetComponentInParent<T>();

    /// <summary>Runs <paramref name="routine"/> at once up to its first wait; the frame loop resumes it after that.</summary>
    public RoutineHandle StartRoutine(IEnumerator routine) => World.Routines.Start(this, routine);

    public void StopRoutine(RoutineHandle? handle) => handle?.Stop();

    public void StopAllRoutines() => World.Routines.StopAll(this);

    protected virtual void Awake()
    {
    }

    protected virtual void OnEnable()
    {
    }

    protected virtual void Start()
    {
    }

    protected virtual void FixedUpdate()
    {
    }

    protected virtual void Update()
    {
    }

    protected virtual void LateUpdate()
    {
    }

    protected virtual void OnDisable()
    {
    }

    protected virtual void OnDestroy()
    {
    }

    protected virtual void OnTriggerEnter(Collider other)
    {
    }

    protected virtual void OnTriggerStay(Collider other)
    {
    }

    protected virtual void OnTriggerExit(Collider other)
    {
    }

    protected virtual void OnCollisionEnter(Collision collision)
    {
    }

    protected virtual void OnCollisionStay(Collision collision)
    {
    }

    protected virtual void OnCollisionExit(Collision collision)
    {
    }

    // The engine calls the protected callbacks through these, so games override them as plain protected members.
    internal void RunCallback(CallbackKind kind)
    {
        switch (kind)
        {
            case CallbackKind.Awake: Awake(); break;
            case CallbackKind.OnEnable: OnEnable(); break;
            case CallbackKind.Start: Start(); break;
            case CallbackKind.FixedUpdate: FixedUpdate(); break;
            case CallbackKind.Update: Update(); break;
            case CallbackKind.LateUpdate: LateUpdate(); break;
            case CallbackKind.OnDisable: OnDisable(); break;
            case CallbackKind.OnDestroy: OnDestroy(); break;
        }
    }

    internal void RunTriggerEnter(Collider other) => OnTriggerEnter(other);

    internal void RunTriggerStay(Collider other) => OnTriggerStay(other);

    internal void RunTriggerExit(Collider other) => OnTriggerExit(other);

    internal void RunCollisionEnter(Collision collision) => OnCollisionEnter(collision);

    internal void RunCollisionStay(Collision collision) => OnCollisionStay(collision);

    internal void RunCollisionExit(Collision collision) => OnCollisionExit(collision);

    internal void Bind(GameObject gameObject)
    {
        _gameObject = gameObject;
        Name = gameObject.Name;
    }
}
