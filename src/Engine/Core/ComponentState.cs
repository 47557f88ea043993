namespace Cindervale.Engine.Core;

/// <summary>Where a component stands in its lifecycle; kept by <see cref="ComponentLifecycle"/>.</summary>
internal sealed class ComponentState
{
    public bool Awoken;
    public bool IsOn;
    public bool Started;
    public bool PendingStart;
    public int UpdateSlot = -1;
    public int FixedUpdateSlot = -1;
    public int LateUpdateSlot = -1;
}
