using Cindervale.Engine.Core;

namespace Cindervale.Platform.Widgets;

/// <summary>
/// A window that is either on or off; its object shows exactly while it is on. Turning it to the state
/// it is already in does nothing and raises nothing.
/// </summary>
public sealed class ToggledWindow : Component
{
    // Shared by all worlds, and tests run worlds on several threads at once: only an atomic count keeps each world's order strict.
    private static long s_lastTurnOnOrder;

    /// <summary>Whether the window is on. A window starts off; turn it on while building the scene to start it open.</summary>
    public bool On { get; private set; }

    /// <summary>Raised after the window turned on and its object shows.</summary>
    public event Action? OnOn;

    /// <summary>Raised after the window turned off, while its object still shows.</summary>
    public event Action? OnOff;

    /// <summary>Orders open windows, latest turned on last; the window closer shuts the latest.</summary>
    internal long TurnOnOrder { get; private set; }

    public void TurnOn()
    {
        if (On)
        {
            return;
        }
        On = true;
        TurnOnOrder = Interlocked.Increment(ref s_lastTurnOnOrder);
        // Shown first, so that components on the window are enabled and listening when OnOn comes.
        GameObject.SetActive(true);
        OnOn?.Invoke();
    }

    public void TurnOff()
    {
        if (!On)
        {
            return;
        }
        On = false;
        // Raised before hiding: listeners on the window itself unsubscribe when it hides and must still hear it.
        OnOff?.Invoke();
        GameObject.SetActive(false);
    }

    protected override void Awake()
    {
        // A window left off on a shown object hides at creation, so the object matches the flag.
        if (!On)
        {
            GameObject.SetActive(false);
        }
    }
}
