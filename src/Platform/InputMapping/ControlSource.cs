using Cindervale.Engine.Input;

namespace Cindervale.Platform.InputMapping;

/// <summary>One axis of an on-screen control; the control writes its value, the player reads it.</summary>
internal sealed class ControlSource : IActionSource
{
    public float Value { get; set; }

    public float ReadValue(InputState input) => Value;
}
