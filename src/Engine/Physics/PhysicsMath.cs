/*
 * Copies vectors and quaternions component by component between the two libraries, with no change
 * of axes or units, and tests values for NaN and infinity.
 */
using System.Numerics;
using Jitter2.LinearMath;

namespace Cindervale.Engine.Physics;

/// <summary>Math types cross between System.Numerics and Jitter2 only here, at the edge.</summary>
internal static class PhysicsMath
{
    public static JVector ToJitter(Vector3 v) => new(v.X, v.Y, v.Z);

    public static Vector3 ToNumerics(JVector v) => new(v.X, v.Y, v.Z);

    public static JQuaternion ToJitter(Quaternion q) => new(q.X, q.Y, q.Z, q.W);

    public static Quaternion ToNumerics(JQuaternion q) => new(q.X, q.Y, q.Z, q.W);

    public static JMatrix ToJitterMatrix(Quaternion q) => JMatrix.CreateFromQuaternion(ToJitter(q));

    /// <summary>
    /// One NaN or infinite component fails the whole vector; zero passes, so callers needing a
    /// direction must also test its length.
    /// </summary>
    public static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    public static bool IsFinite(Quaternion q) => float.IsFinite(q.X) && float.IsFinite(q.Y) && float.IsFinite(q.Z) && float.IsFinite(q.W);
}
