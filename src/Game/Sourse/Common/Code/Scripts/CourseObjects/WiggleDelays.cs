using System.Collections;
using Cindervale.Engine.Core;
using Cindervale.Engine.Routines;
using Cindervale.Platform.Effects;

namespace Tarnveld;

/// <summary>
/// Starts the wiggles under <see cref="_sequence"/> one after another: all are switched off on creation, then, from
/// before the first frame, the k-th is switched on after (k - 1) × <see cref="_delayBetween"/> seconds of real time,
/// whatever the time scale.
/// </summary>
public sealed class WiggleDelays : Component
{
    private GameObject? _sequence;
    private float _delayBetween;
    private readonly List<Wiggle> _sequenceObjects = new();

    /// <summary>Set in the scene: the object whose wiggles (its own and its active descendants') run in turn.</summary>
    public GameObject? Sequence
    {
        get => _sequence;
        set => _sequence = value;
    }

    /// <summary>Set in the scene: seconds of real time between two starts.</summary>
    public float DelayBetween
    {
        get => _delayBetween;
        set => _delayBetween = value;
    }

    /// <summary>The wiggles in the order they start.</summary>
    public IReadOnlyList<Wiggle> SequenceObjects => _sequenceObjects;

    protected override void Awake()
    {
        var sequence = _sequence ?? throw new InvalidOperationException($"WiggleDelays on '{GameObject.Name}' has no _sequence; set the object whose wiggles it starts.");
        sequence.GetComponentsInChildren(_sequenceObjects);
        foreach (var wiggle in _sequenceObjects)
        {
            wiggle.Enabled = false;
        }
    }

    protected override void Start() => StartRoutine(EnableInTurn(_delayBetween));

    private IEnumerator EnableInTurn(float delayBetween)
    {
        var wait = new WaitForSecondsRealtime(delayBetween);
        foreach (var wiggle in _sequenceObjects)
        {
            wiggle.Enabled = true;
            yield return wait;
        }
    }
}
