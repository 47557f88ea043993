using Cindervale.Engine.Core;
using Cindervale.Platform.Analytics;
using Tarnveld.Sourse;

namespace Tarnveld.LevelSelect;

/// <summary>Loads a course when its hub zone fires, after asking for an immediate interstitial, and reports the choice.</summary>
public class LoadLevelOnDelayedTrigger : Component
{
    private readonly Action _load;
    private LevelSelectOnDelayedTrigger? _levelSelect;

    public LoadLevelOnDelayedTrigger() => _load = Load;

    /// <summary>The zone; the one on this object unless the scene sets another.</summary>
    public LevelSelectOnDelayedTrigger? LevelSelect
    {
        get => _levelSelect;
        set => _levelSelect = value;
    }

    /// <summary>Set in the scene: the analytics event reported to service B.</summary>
    public string AppmetricaEvent { get; set; } = string.Empty;

    /// <summary>Set in the scene: the scene to load.</summary>
    public string LevelName { get; set; } = string.Empty;

    protected override void Awake() => Utility.GetComponent(GameObject, ref _levelSelect);

    protected override void OnEnable() => SceneValue.Require(_levelSelect, this, nameof(LevelSelect)).OnDelayedTrigger += _load;

    protected override void OnDisable()
    {
        if (_levelSelect is not null)
        {
            _levelSelect.OnDelayedTrigger -= _load;
        }
    }

    private void Load()
    {
        AdsShower.Instance?.ShowAd();
        World.Scenes.Load(LevelName);
        AnalyticsServiceB.Instance.ReportEvent(AppmetricaEvent);
    }
}
