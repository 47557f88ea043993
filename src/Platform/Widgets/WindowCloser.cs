/*
 * Polls Escape once per frame and, on a press, compares turn-on orders to pick the single window
 * to close.
 */
using Cindervale.Engine.Core;
using Cindervale.Engine.Input;

namespace Cindervale.Platform.Widgets;

/// <summary>On Escape, turns off the open toggled window that was turned on last.</summary>
public sealed class WindowCloser : Component
{
    private readonly List<ToggledWindow> _windows = new();

    protected override void Update()
    {
        if (Input.GetKeyDown(Key.Escape))
        {
            CloseTopmost();
        }
    }

    private void CloseTopmost()
    {
        World.FindAll(_windows);
        ToggledWindow? topmost = null;
        foreach (var window in _windows)
        {
            // A window that is off keeps its old order, so On is tested too: with open windows 3
            // and 5 and a closed 7, 5 wins.
            if (window.On && (topmost is null || window.TurnOnOrder > topmost.TurnOnOrder))
            {
                topmost = window;
            }
        }
        _windows.Clear();
        topmost?.TurnOff();
    }
}
