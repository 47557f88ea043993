using Cindervale.Engine.Core;
using Cindervale.Platform.Analytics;
using Tarnveld.Sourse;

namespace Tarnveld;

/// <summary>
/// A numbered checkpoint. When the player touches its zone it tells the collector, asks for an
/// interstitial after the countdown and reports "level_road_N" or "level_tower_N" to both analytics services.
/// </summary>
public class Checkpoint : Component
{
    private const string TowerSceneName = "Scorchspire_brix";

    private CheckpointTrigger? _checkpointTrigger;
    private CheckpointDisplayer? _checkpointDisplayer;
    private int _index;
    // Built at the first touch and kept while the number stays, so a touch builds no string.
    private string? _eventName;
    private int _eventNameIndex;

    /// <summary>Raised with this checkpoint when the player touches it.</summary>
    public event Action<Checkpoint>? OnTrigger;

    /// <summary>Raised when the checkpoint is marked as passed without being touched.</summary>
    public event Action? OnReset;

    /// <summary>The checkpoint's number: list position plus one once numbered, 0 before.</summary>
    public int Index => _index;

    public SpawnPoint? SpawnPoint { get; private set; }

    public void Initialize(int index)
    {
        _index = index;
        _checkpointDisplayer?.SetText(index);
    }

    public void SetPassedStateOnInit() => OnReset?.Invoke();

    public bool TryGetCheckpointTrigger(out CheckpointTrigger? checkpointTrigger)
    {
        checkpointTrigger = _checkpointTrigger;
        return EngineObject.IsAlive(checkpointTrigger);
    }

    protected override void OnEnable()
    {
        _checkpointTrigger = GetComponentInChildren<CheckpointTrigger>();
        _checkpointDisplayer = GetComponent<CheckpointDisplayer>();
        SpawnPoint = GetComponentInChildren<SpawnPoint>();
        if (_checkpointTrigger is not null)
        {
            _checkpointTrigger.OnTrigger += OnZoneTriggered;
        }
    }

    protected override void OnDisable()
    {
        if (_checkpointTrigger is not null)
        {
            _checkpointTrigger.OnTrigger -= OnZoneTriggered;
        }
    }

    private void OnZoneTriggered()
    {
        OnTrigger?.Invoke(this);
        Log.Info("Checkpoint trigger");
        AdsShower.Instance?.ShowWithDelay();
        var eventName = EventName();
        AnalyticsServiceB.Instance.ReportEvent(eventName);
        AnalyticsServiceA.LogEvent(eventName);
    }

    private string EventName()
    {
        if (_eventName is null || _eventNameIndex != _index)
        {
            var prefix = World.Scenes.ActiveScene.Name == TowerSceneName ? "level_tower_" : "level_road_";
            _eventName = prefix + _index.ToString(System.Globalization.CultureInfo.InvariantCulture);
            _eventNameIndex = _index;
        }
        return _eventName;
    }
}
