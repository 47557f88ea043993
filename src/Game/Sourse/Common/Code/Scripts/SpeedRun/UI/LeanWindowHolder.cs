using Cindervale.Engine.Core;
using Cindervale.Platform.Widgets;

namespace Tarnveld;

/// <summary>A speedrun window component that turns the toggled window on its own object on and off.</summary>
public abstract class LeanWindowHolder : Component
{
    private ToggledWindow? _leanWindow;

    public virtual void TurnOn() => LeanWindow().TurnOn();

    public void TurnOff() => LeanWindow().TurnOff();

    protected override void Awake() => Utility.GetComponent(GameObject, ref _leanWindow);

    // A window that starts off hides its object on creation, which can come before this component's own
    // creation step; the window is then fetched on first use.
    protected ToggledWindow LeanWindow()
    {
        Utility.GetComponent(GameObject, ref _leanWindow);
        return _leanWindow ?? throw new InvalidOperationException($"{GetType().Name} on '{Name}' needs a ToggledWindow on the same object.");
    }
}
