namespace Tarnveld;

/// <summary>The checkbox stored under "CheckboxStart".</summary>
public sealed class CheckboxStart : Checkbox
{
    public override string SavingData { get; set; } = "CheckboxStart";
}
