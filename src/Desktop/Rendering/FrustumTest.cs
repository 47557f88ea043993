using System.Numerics;

namespace Cindervale.Desktop.Rendering;

/// <summary>The six planes of a view, for telling cheaply that a placed shape cannot show in it.</summary>
internal readonly struct FrustumTest
{
    private readonly Vector4 left, right, bottom, top, near, far;

    /// <param name="viewProjection">Row-vector form: a point's clip position is the point times this matrix.</param>
    public FrustumTest(in Matrix4x4 viewProjection)
    {
        var m = viewProjection;
        var x = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var y = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var z = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var w = new Vector4(m.M14, m.M24, m.M34, m.M44);
        left = Normalized(w + x);
        right = Normalized(w - x);
        bottom = Normalized(w + y);
        top = Normalized(w - y);
        near = Normalized(w + z);
        far = Normalized(w - z);
    }

    /// <summary>False when a shape reaching <paramref name="radius"/> from its origin, placed by <paramref name="model"/>, lies wholly outside the view.</summary>
    public bool MayShow(in Matrix4x4 model, float radius)
    {
        var centre = model.Translation;
        var scale = MathF.Sqrt(MathF.Max(new Vector3(model.M11, model.M12, model.M13).LengthSquared(), MathF.Max(new Vector3(model.M21, model.M22, model.M23).LengthSquared(), new Vector3(model.M31, model.M32, model.M33).LengthSquared())));
        var reach = radius * scale;
        return Inside(left, centre, reach) && Inside(right, centre, reach) && Inside(bottom, centre, reach)
            && Inside(top, centre, reach) && Inside(near, centre, reach) && Inside(far, centre, reach);
    }

    private static bool Inside(Vector4 plane, Vector3 point, float reach) =>
        Vector3.Dot(new Vector3(plane.X, plane.Y, plane.Z), point) + plane.W >= -reach;

    // Scaled to a unit normal once per view, so each test measures true distances without a square root.
    private static Vector4 Normalized(Vector4 plane) => plane / new Vector3(plane.X, plane.Y, plane.Z).Length();
}
