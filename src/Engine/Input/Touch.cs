using System.Numerics;

namespace Cindervale.Engine.Input;

/// <summary>One finger in the current frame. Positions are in pixels, origin bottom-left, y up.</summary>
public readonly struct Touch
{
    public Touch(int fingerId, Vector2 position, Vector2 deltaPosition, TouchPhase phase)
    {
        FingerId = fingerId;
        Position = position;
        DeltaPosition = deltaPosition;
        Phase = phase;
    }

    /// <summary>Stays the same from the frame the finger goes down until it ends.</summary>
    public int FingerId { get; }

    public Vector2 Position { get; }

    /// <summary>Movement since the previous frame, in pixels; zero in the frame it began.</summary>
    public Vector2 DeltaPosition { get; }

    public TouchPhase Phase { get; }
}
