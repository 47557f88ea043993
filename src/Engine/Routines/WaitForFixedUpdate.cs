namespace Cindervale.Engine.Routines;

/// <summary>Waits for the end of the next physics step.</summary>
public sealed class WaitForFixedUpdate
{
    public static readonly WaitForFixedUpdate Instance = new();

    private WaitForFixedUpdate()
    {
    }
}
