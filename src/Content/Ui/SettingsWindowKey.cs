using Cindervale.Content.Building;
using Cindervale.Engine.Core;
using Cindervale.Engine.Input;
using Cindervale.Platform.Widgets;

namespace Cindervale.Content.Ui;

/// <summary>
/// Escape opens the settings window when no window is open. Closing is the window closer's work; a window it
/// closed this frame keeps this from opening the settings in the same press.
/// </summary>
public sealed class SettingsWindowKey : Component
{
    private readonly Action _noteClosed;
    private List<ToggledWindow> _windows = new();
    private int _closedFrame = -1;

    public SettingsWindowKey()
    {
        _noteClosed = NoteClosed;
    }

    public ToggledWindow? Window { get; set; }

    protected override void Start()
    {
        _windows = SceneSearch.All<ToggledWindow>(GameObject.Scene);
        foreach (var window in _windows)
        {
            window.OnOff += _noteClosed;
        }
    }

    protected override void OnDestroy()
    {
        foreach (var window in _windows)
        {
            window.OnOff -= _noteClosed;
        }
    }

    // After every frame callback, so the window closer has had this press.
    protected override void LateUpdate()
    {
        if (!Input.GetKeyDown(Key.Escape) || _closedFrame == Time.FrameCount || !IsAlive(Window))
        {
            return;
        }
        foreach (var window in _windows)
        {
            if (IsAlive(window) && window.On)
            {
                return;
            }
        }
        Window.TurnOn();
    }

    private void NoteClosed() => _closedFrame = Time.FrameCount;
}
