using Cindervale.Engine.Core;
using Cindervale.Platform.Widgets;

namespace Tarnveld;

/// <summary>A confirmation window that opens only while its checkbox is not stored as ticked.</summary>
public sealed class WindowCheckbox : Component
{
    private Checkbox? _checkbox;
    private ToggledWindow? _leanWindow;

    /// <summary>Set in the scene: the window's checkbox.</summary>
    public Checkbox? Checkbox
    {
        get => _checkbox;
        set => _checkbox = value;
    }

    public bool IsCheckBoxActive() => RequireCheckbox().GiveSavableCheckbox();

    /// <summary>Opens the window and shows the stored state on its checkbox, unless the checkbox is stored as ticked.</summary>
    public void TurnOn()
    {
        var checkbox = RequireCheckbox();
        if (checkbox.GiveSavableCheckbox())
        {
            return;
        }
        LeanWindow().TurnOn();
        checkbox.Refresh();
    }

    public void Refresh() => RequireCheckbox().Refresh();

    public void TurnOff() => LeanWindow().TurnOff();

    protected override void Awake() => Utility.GetComponent(GameObject, ref _leanWindow);

    // A window that starts off hides its object on creation, which can come before this component's own
    // creation step; the window is then fetched on first use.
    private ToggledWindow LeanWindow()
    {
        Utility.GetComponent(GameObject, ref _leanWindow);
        return _leanWindow ?? throw new InvalidOperationException($"WindowCheckbox on '{Name}' needs a ToggledWindow on the same object.");
    }

    private Checkbox RequireCheckbox() => SceneValue.Require(_checkbox, this, nameof(Checkbox));
}
