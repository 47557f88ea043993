namespace Cindervale.Engine.Input;

/// <summary>The keys, buttons, pointer and touches of the current frame.</summary>
public sealed class InputState
{
    private readonly IInputBackend _backend;
    private readonly InputSnapshot _snapshot = new();

    public InputState(IInputBackend backend)
    {
        _backend = backend;
    }

    internal void BeginFrame(float unscaledDeltaTime) => _backend.Poll(_snapshot);
}
