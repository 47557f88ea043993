using Cindervale.Platform.Widgets;

namespace Tarnveld;

/// <summary>Hears a toggled window's turning on and off between <see cref="Attach"/> and <see cref="Detach"/>, for components that follow a menu while enabled.</summary>
internal sealed class WindowListener
{
    private readonly Action _onOn;
    private readonly Action _onOff;
    private ToggledWindow? _window;

    public WindowListener(Action onOn, Action onOff)
    {
        _onOn = onOn;
        _onOff = onOff;
    }

    public void Attach(ToggledWindow window)
    {
        Detach();
        _window = window;
        window.OnOn += _onOn;
        window.OnOff += _onOff;
    }

    public void Detach()
    {
        if (_window is not null)
        {
            _window.OnOn -= _onOn;
            _window.OnOff -= _onOff;
            _window = null;
        }
    }
}
