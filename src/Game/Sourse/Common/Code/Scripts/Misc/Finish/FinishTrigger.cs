using Cindervale.Engine.Core;
using Cindervale.Platform.Effects;

namespace Tarnveld;

/// <summary>The course's finish zone: reports entries and stays of colliders on its layers.</summary>
public class FinishTrigger : Component
{
    private TriggerAndCollision? _triggerAndCollision;
    private int _triggerLayerMask;

    public event Action? OnFinishEnter;

    public event Action? OnFinishStay;

    /// <summary>Set in the scene: the layers whose colliders the zone reports.</summary>
    public int TriggerLayerMask
    {
        get => _triggerLayerMask;
        set => _triggerLayerMask = value;
    }

    protected override void Awake()
    {
        _triggerAndCollision = GetComponent<TriggerAndCollision>() ?? GameObject.AddComponent<TriggerAndCollision>();
        _triggerAndCollision.TriggerLayerMask = TriggerLayerMask;
    }

    protected override void OnEnable()
    {
        _triggerAndCollision!.OnTriggerEnterEvent += RaiseEnter;
        _triggerAndCollision.OnTriggerStayEvent += RaiseStay;
    }

    protected override void OnDisable()
    {
        _triggerAndCollision!.OnTriggerEnterEvent -= RaiseEnter;
        _triggerAndCollision.OnTriggerStayEvent -= RaiseStay;
    }

    private void RaiseEnter() => OnFinishEnter?.Invoke();

    private void RaiseStay() => OnFinishStay?.Invoke();
}
