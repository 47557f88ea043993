/*
 * Keeps one pointer's event data together with its flags and target objects, which Reset clears so
 * the instance can serve again.
 */
using Cindervale.Engine.Core;

namespace Cindervale.Engine.UI;

/// <summary>What the event system remembers about one pointer between frames.</summary>
internal sealed class PointerState
{
    /// <summary>
    /// Get-only, so the same object lasts as long as this state.
    /// </summary>
    public PointerEventData Data { get; } = new();

    public bool InUse { get; set; }

    public bool Seen { get; set; }

    public bool Pressed { get; set; }

    public bool OverUi { get; set; }

    public GameObject? Hovered { get; set; }

    public GameObject? UpTarget { get; set; }

    public GameObject? ClickTarget { get; set; }

    public GameObject? DragTarget { get; set; }

    /// <summary>
    /// Leaves Seen and the contents of Data as they were; drops the object references.
    /// </summary>
    public void Reset()
    {
        InUse = false;
        Pressed = false;
        OverUi = false;
        Hovered = null;
        UpTarget = null;
        ClickTarget = null;
        DragTarget = null;
    }
}
