using Cindervale.Engine.Input;

namespace Cindervale.Platform.InputMapping;

/// <summary>A mouse axis ("Mouse X", "Mouse Y"), only while a mouse button is held: the camera turns on a drag, not on every pointer move.</summary>
internal sealed class MouseDragSource : IActionSource
{
    private readonly string _axis;
    private readonly int _button;

    public MouseDragSource(string axis, int button)
    {
        _axis = axis;
        _button = button;
    }

    public float ReadValue(InputState input) => input.GetMouseButton(_button) ? input.GetAxisRaw(_axis) : 0f;
}
