namespace Cindervale.Engine.Input;

/// <summary>Input driven by test code.</summary>
public sealed class ScriptedInputBackend : IInputBackend
{
    public void Poll(InputSnapshot snapshot)
    {
    }
}
