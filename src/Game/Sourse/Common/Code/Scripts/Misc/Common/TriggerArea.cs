using Cindervale.Engine.Core;
using Cindervale.Engine.Physics;
using Cindervale.Platform.Effects;

namespace Tarnveld.Common;

/// <summary>
/// Turns the effects kit's layer-filtered trigger events into overridable operations and plain events,
/// heard exactly while this component is enabled: disabling a zone mutes it.
/// </summary>
public class TriggerArea : Component
{
    // Made once so enabling allocates nothing; enter and exit call the most derived override.
    private readonly Action _enter;
    private readonly Action _exit;
    private readonly Action _stay;
    private TriggerAndCollision? _triggerAndCollision;
    private LayerMask _triggerLayerMask;

    public TriggerArea()
    {
        _enter = Enter;
        _exit = Exit;
        _stay = Stay;
    }

    /// <summary>Set in the scene: the layers the zone reacts to. Copied to the relay once, on creation.</summary>
    public LayerMask TriggerLayerMask
    {
        get => _triggerLayerMask;
        set => _triggerLayerMask = value;
    }

    public event Action? OnEnterEvent;

    public event Action? OnExitEvent;

    public event Action? OnStayEvent;

    public virtual void Enter() => OnEnterEvent?.Invoke();

    public virtual void Exit() => OnExitEvent?.Invoke();

    public void Stay() => OnStayEvent?.Invoke();

    /// <summary>Takes the relay of this object (adding one if needed) and gives it this zone's mask; subclasses call it first.</summary>
    protected override void Awake()
    {
        if (!EngineObject.IsAlive(_triggerAndCollision))
        {
            _triggerAndCollision = GetComponent<TriggerAndCollision>() ?? GameObject.AddComponent<TriggerAndCollision>();
        }
        _triggerAndCollision.TriggerLayerMask = TriggerLayerMask;
    }

    protected override void OnEnable()
    {
        var relay = Relay;
        relay.OnTriggerEnterEvent += _enter;
        relay.OnTriggerExitEvent += _exit;
        relay.OnTriggerStayEvent += _stay;
    }

    protected override void OnDisable()
    {
        // Without a relay no listener was added.
        if (_triggerAndCollision is null)
        {
            return;
        }
        _triggerAndCollision.OnTriggerEnterEvent -= _enter;
        _triggerAndCollision.OnTriggerExitEvent -= _exit;
        _triggerAndCollision.OnTriggerStayEvent -= _stay;
    }

    private TriggerAndCollision Relay =>
        _triggerAndCollision ?? throw new InvalidOperationException($"{GetType().Name} on '{Name}' has no relay: a subclass's creation step must call the base creation step first.");
}
