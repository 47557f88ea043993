using Cindervale.Platform.Analytics;
using Tarnveld.Sourse;

namespace Tarnveld.LevelSelect;

/// <summary>Loads a course when its hub zone fires, after asking for an immediate interstitial, and reports the choice.</summary>
public class LoadLevelOnDelayedTrigger : DelayedTriggerAction
{
    private string _appmetricaEvent = string.Empty;
    private string _levelName = string.Empty;

    /// <summary>Set in the scene: the analytics event reported to service B.</summary>
    public string AppmetricaEvent
    {
        get => _appmetricaEvent;
        set => _appmetricaEvent = value;
    }

    /// <summary>Set in the scene: the scene to load.</summary>
    public string LevelName
    {
        get => _levelName;
        set => _levelName = value;
    }

    protected override void OnZoneFired()
    {
        AdsShower.Instance?.ShowAd();
        World.Scenes.Load(LevelName);
        AnalyticsServiceB.Instance.ReportEvent(AppmetricaEvent);
    }
}
