using Sourse.Common.WindowUI;
using Tarnveld.Sourse.Common.Character.Scripts;

namespace Tarnveld.Fall;

/// <summary>
/// The window between the tower's fall button, the player's tube trigger and the fall router: relays the
/// button's clicks and the tube entries, shows or hides the button, and respawns through the respawn button.
/// </summary>
public sealed class FallWindow : Window
{
    private UIButtonReset? _uiButtonReset;
    private FallButton? _fallButton;
    private CharacterTubeTrigger? _characterTubeTrigger;

    public event Action? Clicked;

    public event Action<TubeModel>? Trig;

    /// <summary>Set in the scene: the respawn button whose press the fall button repeats.</summary>
    public UIButtonReset? UiButtonReset
    {
        get => _uiButtonReset;
        set => _uiButtonReset = value;
    }

    /// <summary>Set in the scene.</summary>
    public FallButton? FallButton
    {
        get => _fallButton;
        set => _fallButton = value;
    }

    /// <summary>Set in the scene: the trigger on the player's body.</summary>
    public CharacterTubeTrigger? CharacterTubeTrigger
    {
        get => _characterTubeTrigger;
        set => _characterTubeTrigger = value;
    }

    public void UpdateFallButton(bool isActive)
    {
        var button = SceneValue.Require(_fallButton, this, nameof(FallButton));
        if (isActive)
        {
            button.TurnOn();
        }
        else
        {
            button.TurnOff();
        }
    }

    /// <summary>One respawn as a press of the respawn button gives it.</summary>
    public void Reload() => SceneValue.Require(_uiButtonReset, this, nameof(UiButtonReset)).Reload();

    // The relays end with the scene, together with the button and the player.
    protected override void Awake()
    {
        var button = SceneValue.Require(SceneValue.Require(_fallButton, this, nameof(FallButton)).LeanButton, this, "FallButton.LeanButton");
        button.OnClick += RelayClick;
        SceneValue.Require(_characterTubeTrigger, this, nameof(CharacterTubeTrigger)).Trig += RelayTrig;
    }

    private void RelayClick() => Clicked?.Invoke();

    private void RelayTrig(TubeModel model) => Trig?.Invoke(model);
}
