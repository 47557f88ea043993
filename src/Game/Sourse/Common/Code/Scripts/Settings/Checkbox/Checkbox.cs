using Cindervale.Engine.Core;
using Cindervale.Engine.UI;

namespace Tarnveld;

/// <summary>
/// A stored switch that stops a confirmation window from showing again. The key-value store holds it as an
/// integer under <see cref="SavingData"/>: 1 ticked, 0 not; any value but 0 reads as ticked, a missing key as not.
/// The toggle only mirrors the store; a change reaches the store through an enabled <see cref="DisplayCheckboxes"/>.
/// </summary>
public abstract class Checkbox : Component
{
    private readonly Action<bool> _setActivity;
    private Toggle? _toggle;

    protected Checkbox()
    {
        _setActivity = SetActivity;
    }

    /// <summary>Raised with this checkbox after every change of its toggle while it is enabled.</summary>
    public event Action<Checkbox>? OnChange;

    /// <summary>Set in the scene: the toggle the player ticks.</summary>
    public Toggle? Toggle
    {
        get => _toggle;
        set => _toggle = value;
    }

    /// <summary>The key in the key-value store.</summary>
    public abstract string SavingData { get; set; }

    /// <summary>The stored state; a missing key is not ticked.</summary>
    public bool GiveSavableCheckbox() => World.Prefs.GetInt(SavingData) != 0;

    /// <inheritdoc cref="GiveSavableCheckbox"/>
    public bool IsCheckboxActive() => GiveSavableCheckbox();

    /// <summary>Shows the stored state on the toggle.</summary>
    public void Refresh() => RequireToggle().IsOn = GiveSavableCheckbox();

    public void SetActivity(bool isActive)
    {
        RequireToggle().IsOn = isActive;
        OnChange?.Invoke(this);
    }

    /// <summary>Stores the toggle's state under <see cref="SavingData"/>.</summary>
    public void SaveNewValue() => World.Prefs.SetInt(SavingData, RequireToggle().IsOn ? 1 : 0);

    // The toggle shows the stored state before the change listener is attached, so this is no change.
    protected override void Awake() => Refresh();

    protected override void OnEnable() => RequireToggle().OnValueChanged += _setActivity;

    protected override void OnDisable()
    {
        if (_toggle is not null)
        {
            _toggle.OnValueChanged -= _setActivity;
        }
    }

    private Toggle RequireToggle() => SceneValue.Require(_toggle, this, nameof(Toggle));
}
