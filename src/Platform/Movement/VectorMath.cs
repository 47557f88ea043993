using System.Numerics;

namespace Cindervale.Platform.Movement;

/// <summary>Splitting vectors along a direction, the movement kit's everyday arithmetic.</summary>
public static class VectorMath
{
    /// <summary>Below this length a direction counts as none.</summary>
    public const float MinimumLength = 1e-5f;

    /// <summary>The part of <paramref name="vector"/> along the unit <paramref name="direction"/>.</summary>
    public static Vector3 Along(Vector3 vector, Vector3 direction) => direction * Vector3.Dot(vector, direction);

    /// <summary>The part of <paramref name="vector"/> across the unit <paramref name="direction"/> (projected on its plane).</summary>
    public static Vector3 Across(Vector3 vector, Vector3 direction) => vector - Along(vector, direction);

    /// <summary>Unit length, or zero for a vector too short to have a direction.</summary>
    public static Vector3 SafeNormalize(Vector3 vector)
    {
        var length = vector.Length();
        return length > MinimumLength ? vector / length : Vector3.Zero;
    }

    /// <summary>Shortened to length 1 when longer, so diagonal input is not faster.</summary>
    public static Vector3 ClampLength(Vector3 vector, float maxLength)
    {
        var length = vector.Length();
        return length > maxLength ? (length > MinimumLength ? vector * (maxLength / length) : Vector3.Zero) : vector;
    }

    /// <summary>Moves <paramref name="current"/> toward <paramref name="target"/> by at most <paramref name="maxStep"/>.</summary>
    public static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxStep)
    {
        var offset = target - current;
        var distance = offset.Length();
        return distance <= maxStep || distance < MinimumLength ? target : current + offset * (maxStep / distance);
    }

    /// <summary>Angle in degrees between two vectors; 0 when either has no length.</summary>
    public static float AngleDegrees(Vector3 a, Vector3 b)
    {
        var lengths = MathF.Sqrt(a.LengthSquared() * b.LengthSquared());
        if (lengths < 1e-15f)
        {
            return 0f;
        }
        return MathF.Acos(Math.Clamp(Vector3.Dot(a, b) / lengths, -1f, 1f)) * (180f / MathF.PI);
    }
}
