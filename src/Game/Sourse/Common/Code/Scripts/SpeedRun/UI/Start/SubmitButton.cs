using Cindervale.Engine.Core;

namespace Tarnveld;

/// <summary>A confirmation window paired with its stored checkbox and a label; its values are set in the scene.</summary>
public class SubmitButton
{
    private WindowCheckbox? _windowCheckbox;
    private SpeedrunSubmitStartWindow? _speedrunSubmitStartWindow;
    private GameObject? _text;
    private bool _isActive;

    /// <summary>Set in the scene.</summary>
    public WindowCheckbox? WindowCheckbox
    {
        get => _windowCheckbox;
        set => _windowCheckbox = value;
    }

    /// <summary>Set in the scene.</summary>
    public SpeedrunSubmitStartWindow? SpeedrunSubmitStartWindow
    {
        get => _speedrunSubmitStartWindow;
        set => _speedrunSubmitStartWindow = value;
    }

    /// <summary>Set in the scene.</summary>
    public GameObject? Text
    {
        get => _text;
        set => _text = value;
    }

    /// <summary>Set in the scene: whether the label shows at the next <see cref="UpdateView"/>.</summary>
    public bool IsActiveAtStart
    {
        get => _isActive;
        set => _isActive = value;
    }

    /// <summary>Closes the window, shows or hides the label and flips that choice; closes the checkbox window when the label was shown.</summary>
    public void UpdateView()
    {
        Require(_speedrunSubmitStartWindow, nameof(SpeedrunSubmitStartWindow)).TurnOff();
        Require(_text, nameof(Text)).SetActive(_isActive);
        var wasActive = _isActive;
        _isActive = !_isActive;
        if (wasActive)
        {
            Require(_windowCheckbox, nameof(WindowCheckbox)).TurnOff();
        }
    }

    /// <summary>The stored state of the window's checkbox.</summary>
    public bool IsActive() => Require(_windowCheckbox, nameof(WindowCheckbox)).IsCheckBoxActive();

    /// <summary>Opens the checkbox window unless its checkbox is stored as ticked.</summary>
    public void TurnOn() => Require(_windowCheckbox, nameof(WindowCheckbox)).TurnOn();

    private T Require<T>(T? value, string name)
        where T : EngineObject =>
        EngineObject.IsAlive(value) ? value : throw new InvalidOperationException($"{GetType().Name} has no {name}: set it in the scene.");
}
