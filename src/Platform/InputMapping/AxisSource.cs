using Cindervale.Engine.Input;

namespace Cindervale.Platform.InputMapping;

/// <summary>A raw engine axis ("Horizontal" from A/D and the arrows, "Vertical" from W/S and the arrows).</summary>
internal sealed class AxisSource : IActionSource
{
    private readonly string _axis;

    public AxisSource(string axis)
    {
        _axis = axis;
    }

    public float ReadValue(InputState input) => input.GetAxisRaw(_axis);
}
