namespace Tarnveld;

/// <summary>The checkbox stored under "CheckboxCancel".</summary>
public sealed class CheckboxCancel : Checkbox
{
    public override string SavingData { get; set; } = "CheckboxCancel";
}
