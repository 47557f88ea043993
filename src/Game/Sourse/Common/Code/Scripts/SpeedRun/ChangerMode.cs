using Cindervale.Engine.Core;

namespace Tarnveld;

/// <summary>
/// Turns every confirmed arming or disarming into a play-mode switch (armed: speedrun, disarmed: normal), and in
/// the speedrun mode resets its start level on every switch and restart.
/// </summary>
public class ChangerMode : Component
{
    private readonly Action _change;
    private readonly Action _reset;
    private List<SpeedrunSubmitButton> _speedrunSubmitButtons = new();
    private ChooserFactory? _chooserFactory;
    private Speedrun? _speedrun;
    private Dictionary<bool, (SaveSysyemType Mode, Action? Reset)> _states = new();
    private SaveSysyemType _saveSysyemType = SaveSysyemType.Yandex;

    public ChangerMode()
    {
        _change = Change;
        _reset = Reset;
    }

    /// <summary>Set in the scene: the confirmation buttons whose confirmations switch the mode.</summary>
    public List<SpeedrunSubmitButton> SpeedrunSubmitButtons
    {
        get => _speedrunSubmitButtons;
        set => _speedrunSubmitButtons = value ?? new();
    }

    /// <summary>Set in the scene.</summary>
    public ChooserFactory? ChooserFactory
    {
        get => _chooserFactory;
        set => _chooserFactory = value;
    }

    /// <summary>Set in the scene.</summary>
    public Speedrun? Speedrun
    {
        get => _speedrun;
        set => _speedrun = value;
    }

    /// <summary>The play mode this component chose last; the normal mode until the first confirmed toggle.</summary>
    public SaveSysyemType SaveSysyemType => _saveSysyemType;

    /// <summary>In the speedrun mode, runs the reset action of the current armed state; otherwise nothing.</summary>
    public void Reset()
    {
        if (_saveSysyemType != SaveSysyemType.Speedrun)
        {
            return;
        }
        _states[Armed()].Reset?.Invoke();
    }

    protected override void Awake()
    {
        _states = new Dictionary<bool, (SaveSysyemType, Action?)>
        {
            [true] = (SaveSysyemType.Speedrun, ResetSpeedrunStart),
            [false] = (SaveSysyemType.Yandex, null),
        };
    }

    protected override void OnEnable()
    {
        foreach (var button in _speedrunSubmitButtons)
        {
            button.OnClickButton += _change;
        }
        SceneValue.Require(_chooserFactory, this, nameof(ChooserFactory)).OnAwakeChoose += _reset;
    }

    protected override void OnDisable()
    {
        foreach (var button in _speedrunSubmitButtons)
        {
            button.OnClickButton -= _change;
        }
        if (_chooserFactory is not null)
        {
            _chooserFactory.OnAwakeChoose -= _reset;
        }
    }

    // The field is set before the chooser is called, so a reset reached from its events sees the new mode.
    private void Change()
    {
        _saveSysyemType = _states[Armed()].Mode;
        SceneValue.Require(_chooserFactory, this, nameof(ChooserFactory)).ChooseMode(_saveSysyemType);
    }

    private void ResetSpeedrunStart()
    {
        Log.Info("RESET SPEEDRUN! NEXT IS COOL!");
        SceneValue.Require(_chooserFactory, this, nameof(ChooserFactory)).Reset();
    }

    private bool Armed() => SceneValue.Require(_speedrun, this, nameof(Speedrun)).IsAbleToStartSpeedrun;
}
