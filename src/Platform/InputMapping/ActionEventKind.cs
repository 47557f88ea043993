namespace Cindervale.Platform.InputMapping;

/// <summary>When an action handler runs. Axis events run in every update of their loop; button events on a change.</summary>
public enum ActionEventKind
{
    /// <summary>Every update in which the action's value is not zero.</summary>
    AxisActive,

    /// <summary>Every update in which the action's value is zero.</summary>
    AxisInactive,

    /// <summary>The update in which the value turns non-zero.</summary>
    ButtonJustPressed,

    /// <summary>The update in which the value returns to zero.</summary>
    ButtonJustReleased,
}
