/*
 * Checks the conversion from the engine's space, where a camera faces +Z, to raylib's, where the
 * eye looks down -Z. Each test works out a point with plain System.Numerics maths, mirrors it with
 * ToRaylib and compares it with what the Model or View matrix gives. Distances are held to 1e-4 to
 * allow for float rounding.
 */
using System.Numerics;
using Cindervale.Desktop.Rendering;

namespace Cindervale.Desktop.Tests.Rendering;

public sealed class WorldSpaceTests
{
    /// <summary>
    /// The rows go from a plain move to turns with uneven scale, where a wrong order of scale and
    /// rotation would show.
    /// </summary>
    public static TheoryData<Vector3, Vector3, Vector3> Placements => new()
    {
        { new Vector3(1f, 2f, 3f), new Vector3(0f, 0f, 0f), Vector3.One },
        { new Vector3(-4f, 0f, 7f), new Vector3(0f, 90f, 0f), new Vector3(2f, 1f, 0.5f) },
        { new Vector3(0f, 5f, -2f), new Vector3(30f, -45f, 10f), new Vector3(1f, 3f, 1f) },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void Model_PlacesPointsWhereTheEngineDoes_MirroredInZ_AndKeepsWinding(Vector3 position, Vector3 euler, Vector3 scale)
    {
        var rotation = Quaternion.CreateFromYawPitchRoll(Radians(euler.Y), Radians(euler.X), Radians(euler.Z));
        // System.Numerics multiplies row vectors from the left, so this scales first, then
        // rotates, then moves.
        var localToWorld = Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(position);
        var model = WorldSpace.Model(localToWorld);
        var local = new Vector3(0.3f, -0.2f, 0.5f);

        // Meshes are built in raylib space, so the mesh point is the engine point mirrored too.
        var expected = WorldSpace.ToRaylib(Vector3.Transform(local, localToWorld));
        var actual = Vector3.Transform(WorldSpace.ToRaylib(local), model);

        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"{actual} should be {expected}");
        // One mirror flips the determinant's sign. Model has to mirror on both sides of the
        // transform, so the two flips cancel and these positive scales stay positive.
        Assert.True(model.GetDeterminant() > 0f, "a mirrored model matrix would turn every triangle inside out");
    }

    [Fact]
    public void View_PutsWhatTheEngineCameraFaces_InFrontOfRaylibsEye()
    {
        var eye = new Vector3(2f, 3f, -10f);
        var turn = Quaternion.CreateFromYawPitchRoll(Radians(30f), Radians(20f), 0f);
        // Five units along the camera's own forward axis, hence the expected (0, 0, -5) in view
        // space.
        var ahead = eye + (Vector3.Transform(Vector3.UnitZ, turn) * 5f);
        var right = eye + Vector3.Transform(Vector3.UnitX, turn);
        var view = WorldSpace.View(eye, turn);

        var seenAhead = Vector3.Transform(WorldSpace.ToRaylib(ahead), view);
        var seenRight = Vector3.Transform(WorldSpace.ToRaylib(right), view);

        // raylib's eye looks down -Z with +X to the right of the screen.
        Assert.True(Vector3.Distance(new Vector3(0f, 0f, -5f), seenAhead) < 1e-4f, $"ahead is at {seenAhead}");
        Assert.True(Vector3.Distance(Vector3.UnitX, seenRight) < 1e-4f, $"right is at {seenRight}");
    }

    private static float Radians(float degrees) => degrees * MathF.PI / 180f;
}
