using System.Numerics;

namespace Cindervale.Engine.Core;

/// <summary>Rejects values that would poison every later computation.</summary>
internal static class MathChecks
{
    public static void RequireFinite(Vector3 value, GameObject owner, string what)
    {
        if (!float.IsFinite(value.X) || !float.IsFinite(value.Y) || !float.IsFinite(value.Z))
        {
            throw new ArgumentException($"{what} of '{owner.Name}' must be finite, got {value}.", what);
        }
    }

    /// <summary>A rotation must be finite and not the zero quaternion (default(Quaternion)), which has no direction to normalise to.</summary>
    public static void RequireRotation(Quaternion value, GameObject owner, string what)
    {
        if (!float.IsFinite(value.X) || !float.IsFinite(value.Y) || !float.IsFinite(value.Z) || !float.IsFinite(value.W)
            || value.LengthSquared() < 1e-12f)
        {
            throw new ArgumentException($"{what} of '{owner.Name}' must be a finite, non-zero quaternion, got {value}; use Quaternion.Identity for no rotation.", what);
        }
    }
}
