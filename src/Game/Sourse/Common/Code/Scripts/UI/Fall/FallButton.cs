using Cindervale.Engine.Core;
using Cindervale.Platform.Widgets;

namespace Tarnveld.Fall;

/// <summary>The fall button and the toggled window that shows it.</summary>
public sealed class FallButton : Component
{
    private KitButton? _button;
    private ToggledWindow? _leanWindow;

    /// <summary>Set in the scene.</summary>
    public KitButton? LeanButton
    {
        get => _button;
        set => _button = value;
    }

    /// <summary>Set in the scene: shows the button while on.</summary>
    public ToggledWindow? LeanWindow
    {
        get => _leanWindow;
        set => _leanWindow = value;
    }

    public void TurnOn() => SceneValue.Require(_leanWindow, this, nameof(LeanWindow)).TurnOn();

    public void TurnOff() => SceneValue.Require(_leanWindow, this, nameof(LeanWindow)).TurnOff();
}
