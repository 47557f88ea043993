/*
 * Lets tests observe and steer the order in which a component's lifecycle methods are called. Each
 * override adds an entry to the list, and Awake and Update then run an optional delegate.
 */
using Cindervale.Engine.Core;

namespace Cindervale.Engine.Tests.Core;

/// <summary>Records every lifecycle callback as "name:Callback" into a shared trace.</summary>
public class TraceComponent : Component
{
    /// <summary>
    /// Starts as a list of its own; components share one order only once they are given the same
    /// list.
    /// </summary>
    public List<string> Trace { get; set; } = new();

    public string Label { get; set; } = "";

    public Action<TraceComponent>? OnAwake { get; set; }

    public Action<TraceComponent>? OnUpdate { get; set; }

    /// <summary>
    /// Recorded before the delegate runs, so entries the delegate causes come later.
    /// </summary>
    protected override void Awake() { Record(nameof(Awake)); OnAwake?.Invoke(this); }

    protected override void OnEnable() => Record(nameof(OnEnable));

    protected override void Start() => Record(nameof(Start));

    protected override void FixedUpdate() => Record(nameof(FixedUpdate));

    protected override void Update() { Record(nameof(Update)); OnUpdate?.Invoke(this); }

    protected override void LateUpdate() => Record(nameof(LateUpdate));

    protected override void OnDisable() => Record(nameof(OnDisable));

    protected override void OnDestroy() => Record(nameof(OnDestroy));

    private void Record(string callback) => Trace.Add($"{Label}:{callback}");
}
