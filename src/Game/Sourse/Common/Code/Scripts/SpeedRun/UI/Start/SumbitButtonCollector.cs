using Cindervale.Engine.Core;

namespace Tarnveld;

/// <summary>Alternates between the first two of its confirmation entries.</summary>
public class SumbitButtonCollector : Component
{
    private List<SubmitButton> _submitButtons = new();
    private int _index;

    /// <summary>Set in the scene; <see cref="ChooseNextElement"/> needs at least two.</summary>
    public List<SubmitButton> SubmitButtons
    {
        get => _submitButtons;
        set => _submitButtons = value ?? new();
    }

    /// <summary>The current entry; the first one from creation on, none for an empty list.</summary>
    public SubmitButton? SubmitButton { get; private set; }

    /// <summary>Moves to the other of the first two entries and returns it; the first call gives the second.</summary>
    public SubmitButton ChooseNextElement()
    {
        if (_submitButtons.Count < 2)
        {
            throw new InvalidOperationException($"SumbitButtonCollector on '{Name}' has {_submitButtons.Count} entries; it alternates between two, so set at least two in the scene.");
        }
        _index = _index + 1 == 2 ? 0 : _index + 1;
        SubmitButton = _submitButtons[_index];
        return SubmitButton;
    }

    protected override void Awake() => SubmitButton = _submitButtons.Count > 0 ? _submitButtons[0] : null;
}
