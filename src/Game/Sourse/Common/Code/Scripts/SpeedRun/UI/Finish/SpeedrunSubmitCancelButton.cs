namespace Tarnveld.UI.Finish;

/// <summary>The cancel entry of a confirmation pair; it behaves as any <see cref="SubmitButton"/>.</summary>
public class SpeedrunSubmitCancelButton : SubmitButton
{
}
