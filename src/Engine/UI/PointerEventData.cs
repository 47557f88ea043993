using System.Numerics;

namespace Cindervale.Engine.UI;

/// <summary>
/// One pointer's state, handed to every handler. Each pointer keeps one instance that is updated in place,
/// so copy what you need rather than keeping the object.
/// </summary>
public sealed class PointerEventData
{
    /// <summary>The mouse's id: touches use their finger id (0 and up).</summary>
    public const int MousePointerId = -1;

    /// <summary>Screen pixels, origin bottom-left, y up.</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>Movement since the last frame, in pixels.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary><see cref="MousePointerId"/> for the mouse, else the finger id.</summary>
    public int PointerId { get; internal set; }

    /// <summary>Where the pointer went down; kept until the next press.</summary>
    public Vector2 PressPosition { get; internal set; }
}
