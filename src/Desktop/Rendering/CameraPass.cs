using System.Numerics;
using Raylib_cs;

namespace Cindervale.Desktop.Rendering;

/// <summary>Begins and ends 3D drawing from an engine camera (position, rotation, vertical field of view, clip planes).</summary>
internal static class CameraPass
{
    // BeginMode3D only has to switch raylib into 3D state (depth test, matrix stack); the real matrices replace its own.
    private static readonly Camera3D Placeholder = new(Vector3.Zero, -Vector3.UnitZ, Vector3.UnitY, 60f, CameraProjection.Perspective);

    /// <summary>Enters 3D drawing and returns the view-projection matrix in raylib space (System.Numerics row-vector form).</summary>
    public static Matrix4x4 Begin(Vector3 position, Quaternion rotation, float fieldOfViewDegrees, float near, float far, float aspect)
    {
        Raylib.BeginMode3D(Placeholder);

        // Raymath builds raylib's column-major layout, which is the transpose of System.Numerics' form.
        var projection = Raymath.MatrixPerspective(fieldOfViewDegrees * (MathF.PI / 180f), aspect, near, far);
        var view = WorldSpace.View(position, rotation);
        Rlgl.SetMatrixProjection(projection);
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(view));
        return view * Matrix4x4.Transpose(projection);
    }

    public static void End() => Raylib.EndMode3D();
}
