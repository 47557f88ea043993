using Cindervale.Engine.Input;

namespace Cindervale.Platform.InputMapping;

/// <summary>One device element mapped to an action: a key pair, the mouse, or an on-screen control.</summary>
internal interface IActionSource
{
    float ReadValue(InputState input);
}
