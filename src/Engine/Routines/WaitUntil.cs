namespace Cindervale.Engine.Routines;

/// <summary>Waits until the condition holds; checked once per frame after the frame callbacks. Reusable.</summary>
public sealed class WaitUntil
{
    public WaitUntil(Func<bool> condition)
    {
        Condition = condition ?? throw new ArgumentNullException(nameof(condition));
    }

    public Func<bool> Condition { get; }
}
