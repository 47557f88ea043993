using System.Numerics;
using Cindervale.Engine.Core;
using Cindervale.Platform.Movement;

namespace Tarnveld;

/// <summary>
/// Turns the character so its up axis points along a new direction; the walker and the mover work along that axis,
/// so this moves "down" for the character. The turn is the shortest one, so the heading is kept where it can be.
/// </summary>
public sealed class CharacterChangeGravity : Component
{
    public Vector3 _defaultUpDirection = Vector3.UnitY;

    /// <summary>Smaller turns are skipped, so tiny repeated turns do not pile up (degrees).</summary>
    public float _angleThreshold = 0.001f;

    public void ChangeGravityDirection(Vector3 newUpDirection)
    {
        var up = Transform.Up;
        if (VectorMath.AngleDegrees(newUpDirection, up) < _angleThreshold)
        {
            return;
        }
        Transform.Rotation = FromToRotation(up, newUpDirection, Transform.Forward) * Transform.Rotation;
    }

    /// <summary>Back to <see cref="_defaultUpDirection"/>.</summary>
    public void ChangeGravityDirection() => ChangeGravityDirection(_defaultUpDirection);

    /// <summary>The shortest rotation taking <paramref name="from"/> onto <paramref name="to"/>; opposite vectors turn about <paramref name="halfTurnAxis"/>.</summary>
    private static Quaternion FromToRotation(Vector3 from, Vector3 to, Vector3 halfTurnAxis)
    {
        var a = Vector3.Normalize(from);
        var b = Vector3.Normalize(to);
        var dot = Vector3.Dot(a, b);
        if (dot < -0.999999f)
        {
            return Quaternion.CreateFromAxisAngle(Vector3.Normalize(halfTurnAxis), MathF.PI);
        }
        var axis = Vector3.Cross(a, b);
        return Quaternion.Normalize(new Quaternion(axis, 1f + dot));
    }
}
