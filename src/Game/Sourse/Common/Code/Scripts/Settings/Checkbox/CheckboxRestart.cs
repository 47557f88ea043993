namespace Tarnveld;

/// <summary>The checkbox stored under "CheckboxRestart".</summary>
public sealed class CheckboxRestart : Checkbox
{
    public override string SavingData { get; set; } = "CheckboxRestart";
}
