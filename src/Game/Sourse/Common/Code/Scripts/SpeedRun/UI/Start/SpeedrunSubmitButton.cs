using Cindervale.Engine.Core;
using Cindervale.Platform.Widgets;
using Tarnveld.Common;

namespace Tarnveld;

/// <summary>
/// The confirmation button in a speedrun window: closes the windows, arms or disarms the mode, announces the
/// change and shows the label of what the next confirmation will do.
/// </summary>
public class SpeedrunSubmitButton : Button
{
    private Speedrun? _speedrun;
    private GameObject? _activateText;
    private GameObject? _deactivateText;
    private SpeedrunSubmitStartWindow? _speedrunSubmitStartWindow;
    private List<ToggledWindow> _leanWindows = new();

    /// <summary>Set in the scene.</summary>
    public Speedrun? Speedrun
    {
        get => _speedrun;
        set => _speedrun = value;
    }

    /// <summary>Set in the scene: the label shown while the mode is off.</summary>
    public GameObject? ActivateText
    {
        get => _activateText;
        set => _activateText = value;
    }

    /// <summary>Set in the scene: the label shown while the mode is on.</summary>
    public GameObject? DeactivateText
    {
        get => _deactivateText;
        set => _deactivateText = value;
    }

    /// <summary>Set in the scene: the window this button confirms.</summary>
    public SpeedrunSubmitStartWindow? SpeedrunSubmitStartWindow
    {
        get => _speedrunSubmitStartWindow;
        set => _speedrunSubmitStartWindow = value;
    }

    /// <summary>Set in the scene: windows closed on every confirmation.</summary>
    public List<ToggledWindow> LeanWindows
    {
        get => _leanWindows;
        set => _leanWindows = value ?? new();
    }

    /// <summary>
    /// Set in the scene: the arming entry first, the disarming one second. Its current entry follows the mode,
    /// so the Speedrun button asks the checkbox of what its next click would do.
    /// </summary>
    public SumbitButtonCollector? SumbitButtonCollector { get; set; }

    /// <summary>Raised after each confirmed toggle, with the mode already flipped.</summary>
    public event Action? OnClickButton;

    /// <summary>Arms or disarms at once, without closing the other windows.</summary>
    public void Click()
    {
        SceneValue.Require(_speedrun, this, nameof(Speedrun)).ChangeSpeedrunState();
        SumbitButtonCollector?.ChooseNextElement();
        OnClickButton?.Invoke();
        UpdateLabels();
        SceneValue.Require(_speedrunSubmitStartWindow, this, nameof(SpeedrunSubmitStartWindow)).TurnOff();
    }

    protected override void OnClick()
    {
        foreach (var window in _leanWindows)
        {
            window.TurnOff();
        }
        Click();
    }

    // Each time its window opens, not only before the first frame, so the window never shows both labels for a frame.
    protected override void OnEnable()
    {
        base.OnEnable();
        UpdateLabels();
    }

    private void UpdateLabels()
    {
        var armed = SceneValue.Require(_speedrun, this, nameof(Speedrun)).IsAbleToStartSpeedrun;
        SceneValue.Require(_activateText, this, nameof(ActivateText)).SetActive(!armed);
        SceneValue.Require(_deactivateText, this, nameof(DeactivateText)).SetActive(armed);
    }
}
