/*
 * Each LateUpdate flattens the walker's movement velocity against the character's up axis and
 * turns the model towards it at a limited rate.
 */
using System.Numerics;
using Cindervale.Engine.Core;
using Cindervale.Platform.Movement;

namespace Cindervale.Content.Player;

/// <summary>Turns the player's model towards where it runs, about the character's own up axis.</summary>
public sealed class FaceMovement : Component
{
    private const float TurnDegreesPerSecond = 720f;

    public Controller? Walker { get; set; }

    protected override void LateUpdate()
    {
        if (Walker is null)
        {
            return;
        }
        var up = Transform.Up;
        var velocity = Walker.GetMovementVelocity();
        var flat = velocity - (Vector3.Dot(velocity, up) * up);
        // Below 0.5 m/s (0.25 is its square) the model keeps its last facing.
        if (flat.LengthSquared() < 0.25f)
        {
            return;
        }
        var target = Orientation.LookRotation(flat, up);
        var current = Transform.Rotation;
        var angle = Orientation.Angle(current, target);
        var step = TurnDegreesPerSecond * Time.DeltaTime;
        // At 60 frames a second a step is 12 degrees, so a 90 degree turn starts with 12/90 of the
        // way; the first branch prevents overshoot and division by a zero angle.
        Transform.Rotation = angle <= step ? target : Quaternion.Slerp(current, target, step / angle);
    }
}
