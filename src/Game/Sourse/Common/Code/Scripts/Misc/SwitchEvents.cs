using Cindervale.Engine.Core;

namespace Tarnveld;

/// <summary>Alternates between two events, one per <see cref="Switch"/>, starting from the state set in the scene.</summary>
public sealed class SwitchEvents : Component
{
    private bool _isOn;

    /// <summary>Set in the scene; false by default, so the first switch raises <see cref="OnOn"/>.</summary>
    public bool IsOn
    {
        get => _isOn;
        set => _isOn = value;
    }

    public event Action? OnOn;

    public event Action? OnOff;

    /// <summary>Bound to a control in the scene.</summary>
    public void Switch()
    {
        if (IsOn)
        {
            OnOff?.Invoke();
        }
        else
        {
            OnOn?.Invoke();
        }
        IsOn = !IsOn;
    }
}
