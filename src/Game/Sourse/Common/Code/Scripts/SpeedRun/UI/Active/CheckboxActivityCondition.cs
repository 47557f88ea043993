/*
 * Lets a ConditionHandler ask whether the confirmation button's current entry has its checkbox
 * stored as ticked. SpeedrunActivateButton wraps it in a NoConditionTrulyHandler, so a ticked box
 * bypasses the window.
 */
namespace Tarnveld;

/// <summary>True while the stored checkbox of the confirmation button's current entry is ticked.</summary>
public class CheckboxActivityCondition : ICondition
{
    private readonly SpeedrunSubmitButton _speedrunSubmitButton;

    public CheckboxActivityCondition(SpeedrunSubmitButton speedrunSubmitButton) =>
        _speedrunSubmitButton = speedrunSubmitButton ?? throw new ArgumentNullException(nameof(speedrunSubmitButton));

    public bool IsConditionTruly()
    {
        var entry = CurrentEntry();
        _speedrunSubmitButton.Log.Info("banana: " + (entry.IsActive() ? "True" : "False"));
        return entry.IsActive();
    }

    /// <summary>
    /// Looked up on every call, not cached, because ChooseNextElement swaps the entry after each
    /// toggle.
    /// </summary>
    private SubmitButton CurrentEntry() =>
        _speedrunSubmitButton.SumbitButtonCollector?.SubmitButton
        ?? throw new InvalidOperationException($"CheckboxActivityCondition: the confirmation button '{_speedrunSubmitButton.Name}' has no SumbitButtonCollector with an entry; set them in the scene.");
}
