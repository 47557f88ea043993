using Cindervale.Engine.Core;

namespace Tarnveld;

/// <summary>Shows the stored state of its checkboxes and stores every change of their toggles while it is enabled.</summary>
public sealed class DisplayCheckboxes : Component
{
    private readonly Action<Checkbox> _save;
    private List<Checkbox> _checkboxes = new();

    public DisplayCheckboxes()
    {
        _save = Save;
    }

    /// <summary>Set in the scene.</summary>
    public List<Checkbox> Checkboxes
    {
        get => _checkboxes;
        set => _checkboxes = value ?? new List<Checkbox>();
    }

    /// <summary>Every listed checkbox shows its stored state, in list order.</summary>
    public void TurnOn()
    {
        foreach (var checkbox in _checkboxes)
        {
            checkbox.Refresh();
        }
    }

    public void Save(Checkbox checkbox)
    {
        ArgumentNullException.ThrowIfNull(checkbox);
        checkbox.SaveNewValue();
    }

    protected override void OnEnable()
    {
        foreach (var checkbox in _checkboxes)
        {
            checkbox.OnChange += _save;
        }
    }

    protected override void OnDisable()
    {
        foreach (var checkbox in _checkboxes)
        {
            checkbox.OnChange -= _save;
        }
    }

    protected override void Start() => TurnOn();
}
