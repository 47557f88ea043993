using Cindervale.Engine.Core;
using Cindervale.Engine.UI;
using Cindervale.Platform.Portal;
using Cindervale.Platform.Widgets;
using Sources.Core.Save.Data;
using Tarnveld.Sensitivity;

namespace Tarnveld;

/// <summary>
/// Base of the camera-sensitivity sliders. Every slider change goes to <see cref="Change"/>; on its own kind of
/// device the component starts from the stored value and saves, while sliding or each time the menu closes.
/// Values reach the camera clamped to the slider's range, while a stored value outside it is kept as it is
/// until the player moves the slider: each device's slider has its own range.
/// </summary>
public abstract class SensitivitySlider : Component
{
    private readonly Action<float> _change;
    private readonly Action _save;
    private readonly SaverSensitivity _saverSensitivity = new(new JsonSaverData<SensitivityData>());
    private Slider? _slider;
    private ToggledWindow? _menuWindow;
    private float _currentSensitivity;
    private float _savedSensitivity;
    private Slider? _listeningTo;
    private ToggledWindow? _savingOn;

    protected SensitivitySlider()
    {
        _change = Change;
        _save = Save;
    }

    /// <summary>Set in the scene.</summary>
    public Slider? Slider
    {
        get => _slider;
        set => _slider = value;
    }

    /// <summary>Set in the scene: the settings menu's window.</summary>
    public ToggledWindow? MenuWindow
    {
        get => _menuWindow;
        set => _menuWindow = value;
    }

    /// <summary>Set in the scene: with it every slider movement writes the file, without it each menu close does.</summary>
    public bool doSavingWileSliding;

    /// <summary>The value chosen, as it is saved; the camera gets it inside the slider's range.</summary>
    public float CurrentSensitivity => _currentSensitivity;

    /// <summary>The value the component started from.</summary>
    public float SavedSensitivity => _savedSensitivity;

    protected abstract float Maximum { get; }

    protected abstract float Minimum { get; }

    /// <summary>Whether this is the component's own kind of device, where it starts from the file and saves.</summary>
    protected abstract bool OnOwnDevice(PortalEnvironment environment);

    /// <summary>Hands a value, already inside the slider's range, to the camera input.</summary>
    protected abstract void ApplyToCamera(float value);

    public void Change(float value)
    {
        ApplyToCamera(Math.Clamp(value, Math.Min(Minimum, Maximum), Maximum));
        _currentSensitivity = value;
        if (doSavingWileSliding)
        {
            Save();
        }
    }

    public void Save()
    {
        if (OnOwnDevice(PortalSdk.For(World).Environment))
        {
            _saverSensitivity.SaveData(new SensitivityData(_currentSensitivity));
        }
    }

    /// <summary>Moves the slider to <paramref name="value"/>, which reaches <see cref="Change"/> like a player's move.</summary>
    public void Show(float value) => SceneValue.Require(_slider, this, nameof(Slider)).Value = value;

    /// <summary>Value, then maximum, then minimum: the slider keeps its value inside the range at each step.</summary>
    public void SetSlider(float current, float maximum, float minimum)
    {
        var slider = SceneValue.Require(_slider, this, nameof(Slider));
        slider.Value = current;
        slider.MaxValue = maximum;
        slider.MinValue = minimum;
    }

    protected override void OnEnable()
    {
        _listeningTo = SceneValue.Require(_slider, this, nameof(Slider));
        _listeningTo.OnValueChanged += _change;
        if (!doSavingWileSliding)
        {
            _savingOn = SceneValue.Require(_menuWindow, this, nameof(MenuWindow));
            _savingOn.OnOff += _save;
        }
    }

    protected override void OnDisable()
    {
        if (_listeningTo is not null)
        {
            _listeningTo.OnValueChanged -= _change;
            _listeningTo = null;
        }
        if (_savingOn is not null)
        {
            _savingOn.OnOff -= _save;
            _savingOn = null;
        }
    }

    protected override void Start()
    {
        if (!OnOwnDevice(PortalSdk.For(World).Environment))
        {
            return;
        }
        _savedSensitivity = _saverSensitivity.LoadData().SensitivityMobile;
        SetSlider(_savedSensitivity, Maximum, Minimum);
        Change(_savedSensitivity);
    }
}
