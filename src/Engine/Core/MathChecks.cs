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
}
