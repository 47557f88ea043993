namespace Cindervale.Platform.InputMapping;

/// <summary>What an action handler is told: which action of which player, why, and the action's value now.</summary>
public readonly struct ActionEvent
{
    public ActionEvent(int playerId, string actionName, ActionEventKind kind, float axisValue)
    {
        PlayerId = playerId;
        ActionName = actionName;
        Kind = kind;
        AxisValue = axisValue;
    }

    public int PlayerId { get; }

    public string ActionName { get; }

    public ActionEventKind Kind { get; }

    /// <summary>-1..1 for axes (mouse deltas may exceed it), 1 or 0 for buttons.</summary>
    public float AxisValue { get; }
}
