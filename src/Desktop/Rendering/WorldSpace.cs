using System.Numerics;

namespace Cindervale.Desktop.Rendering;

/// <summary>
/// The engine's world is left-handed (+Z forward), raylib's is right-handed. Mirroring Z on both
/// sides of every matrix (M' = S M S, S = scale(1, 1, -1)) moves a transform across without
/// flipping triangle winding, because the two mirrors cancel in the determinant.
/// </summary>
internal static class WorldSpace
{
    private static readonly Matrix4x4 MirrorZ = Matrix4x4.CreateScale(1f, 1f, -1f);

    public static Vector3 ToRaylib(Vector3 engine) => new(engine.X, engine.Y, -engine.Z);

    /// <summary>Model matrix (System.Numerics row-vector form) in raylib space for an engine local-to-world matrix.</summary>
    public static Matrix4x4 Model(in Matrix4x4 localToWorld) => MirrorZ * localToWorld * MirrorZ;

    /// <summary>View matrix in raylib space (camera looking down -Z) for a camera at <paramref name="position"/> turned by <paramref name="rotation"/> in the engine.</summary>
    public static Matrix4x4 View(Vector3 position, Quaternion rotation)
    {
        var cameraToWorld = Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(position);
        Matrix4x4.Invert(cameraToWorld, out var worldToCamera);

        // The engine camera looks along its +Z; mirroring the camera side turns that into raylib's -Z.
        return MirrorZ * worldToCamera * MirrorZ;
    }
}
