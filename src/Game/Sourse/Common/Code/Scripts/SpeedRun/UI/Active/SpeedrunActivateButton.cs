using Tarnveld.Common;

namespace Tarnveld;

/// <summary>
/// The HUD's Speedrun button: each click opens the next confirmation window of its list, in turn. With one
/// window, every click opens it, and its confirmation button's label says whether it arms or disarms. When the
/// confirmation button has stored checkboxes, a ticked one for what the click would do arms or disarms at once.
/// </summary>
public class SpeedrunActivateButton : Button
{
    private List<SpeedrunSubmitStartWindow> _speedrunSubmitStartWindows = new();
    private SpeedrunSubmitButton? _speedrunSubmitButton;
    private ConditionHandler? _conditionHandler;
    private SpeedrunSubmitStartWindow? _window;
    private WindowCheckbox? _windowCheckbox;

    /// <summary>Set in the scene: the confirmation windows in the order they are offered; at least one.</summary>
    public List<SpeedrunSubmitStartWindow> SpeedrunSubmitStartWindows
    {
        get => _speedrunSubmitStartWindows;
        set => _speedrunSubmitStartWindows = value ?? new();
    }

    /// <summary>Set in the scene, or found by scene search before the first frame.</summary>
    public SpeedrunSubmitButton? SpeedrunSubmitButton
    {
        get => _speedrunSubmitButton;
        set => _speedrunSubmitButton = value;
    }

    /// <summary>Set in the scene; not read.</summary>
    public WindowCheckbox? WindowCheckbox
    {
        get => _windowCheckbox;
        set => _windowCheckbox = value;
    }

    protected override void OnClick()
    {
        var handler = _conditionHandler ?? throw new InvalidOperationException($"SpeedrunActivateButton on '{Name}' was clicked before its first frame.");
        if (!handler.IsTruthReturned())
        {
            SceneValue.Require(_speedrunSubmitButton, this, nameof(SpeedrunSubmitButton)).Click();
            return;
        }
        if (_window is null)
        {
            Log.Error($"SpeedrunActivateButton on '{Name}' has no confirmation window to open: add at least one to SpeedrunSubmitStartWindows in the scene.");
            return;
        }
        _window.TurnOn();
        var next = _speedrunSubmitStartWindows.IndexOf(_window) + 1;
        _window = _speedrunSubmitStartWindows[next % _speedrunSubmitStartWindows.Count];
    }

    protected override void Start()
    {
        _window = _speedrunSubmitStartWindows.Count > 0 ? _speedrunSubmitStartWindows[0] : null;
        Utility.FindComponent(ref _speedrunSubmitButton);
        // The window opens while the checkbox of the confirmation's current entry is not ticked.
        _conditionHandler = _speedrunSubmitButton?.SumbitButtonCollector?.SubmitButton is null
            ? new AnyConditionTrulyHandler(new ReturnerTruth())
            : new NoConditionTrulyHandler(new CheckboxActivityCondition(_speedrunSubmitButton));
    }
}
