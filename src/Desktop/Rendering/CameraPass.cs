using System.Numerics;
using Raylib_cs;

namespace Cindervale.Desktop.Rendering;

/// <summary>Begins and ends 3D drawing from an engine camera (position, rotation, vertical field of view, clip planes).</summary>
internal static class CameraPass
{
    // BeginMode3D only needs some camera to set up its state; the real matrices replace its own.
    private static readonly Camera3D Placeholder = new(Vector3.Zero, -Vector3.UnitZ, Vector3.UnitY, 60f, CameraProjection.Perspective);

    public static void Begin(Vector3 position, Quaternion rotation, float fieldOfViewDegrees, float near, float far, float aspect)
    {
        Raylib.BeginMode3D(Placeholder);

        // Raymath builds raylib's column-major layout directly; the view comes from System.Numerics and is transposed.
        Rlgl.SetMatrixProjection(Raymath.MatrixPerspective(fieldOfViewDegrees * (MathF.PI / 180f), aspect, near, far));
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(WorldSpace.View(position, rotation)));
    }

    public static void End() => Raylib.EndMode3D();
}
