using System.Numerics;
using Cindervale.Desktop.Rendering;

namespace Cindervale.Desktop.Tests.Rendering;

public sealed class OutlineEdgeTests
{
    [Fact]
    public void ABoxWithItsOwnVerticesPerFace_HasItsTwelveEdges_AndNoFaceDiagonals()
    {
        var edges = ShapeEdges.Of(UnitBox.Positions, UnitBox.Triangles).Edges;

        Assert.Equal(12, edges.Length);
        Assert.All(edges, edge => Assert.True(edge.Sharp && !edge.Open));
        Assert.All(edges, edge => Assert.Equal(1f, Vector3.Distance(edge.From, edge.To), 3));
    }

    [Fact]
    public void AFlatSquare_HasOnlyItsFourOpenBorders()
    {
        Vector3[] corners = [new(0f, 0f, 0f), new(1f, 0f, 0f), new(1f, 0f, 1f), new(0f, 0f, 1f)];
        ushort[] triangles = [0, 2, 1, 0, 3, 2];

        var edges = ShapeEdges.Of(corners, triangles).Edges;

        Assert.Equal(4, edges.Length);
        Assert.All(edges, edge => Assert.True(edge.Open));
    }

    [Theory]
    [InlineData(5f, 4f, 3f, 9)] // from a corner: six outline edges and the three between the seen faces
    [InlineData(0f, 5f, 0f, 4)] // from straight above: the top face's outline only
    [InlineData(0f, 0f, 0.2f, 0)] // from inside: nothing faces the eye
    public void TheEdgesSeen_DependOnWhereTheEyeIs(float x, float y, float z, int seen)
    {
        var edges = ShapeEdges.Of(UnitBox.Positions, UnitBox.Triangles).Edges;

        Assert.Equal(seen, edges.Count(edge => edge.IsSeen(new Vector3(x, y, z), out _)));
    }

    [Fact]
    public void TheNormalGivenForAnOutline_IsTheSeenFace()
    {
        var top = ShapeEdges.Of(UnitBox.Positions, UnitBox.Triangles).Edges
            .Where(edge => edge.IsSeen(new Vector3(0f, 5f, 0f), out _))
            .Select(edge => { edge.IsSeen(new Vector3(0f, 5f, 0f), out var normal); return normal; });

        Assert.All(top, normal => Assert.Equal(Vector3.UnitY, normal));
    }

    [Theory]
    [InlineData(0f, 0f, -10f, true)] // straight ahead
    [InlineData(0f, 0f, 10f, false)] // behind the eye
    [InlineData(60f, 0f, -10f, false)] // far off to the side
    [InlineData(0f, 0f, 0.5f, true)] // behind, but reaching into view
    public void TheFrustumTest_KeepsOnlyShapesThatMayShow(float x, float y, float z, bool mayShow)
    {
        // Raylib space: the eye at the origin looks down -Z.
        var projection = Matrix4x4.CreatePerspectiveFieldOfView(MathF.PI / 3f, 16f / 9f, 0.1f, 100f);
        var view = new FrustumTest(projection);

        Assert.Equal(mayShow, view.MayShow(Matrix4x4.CreateTranslation(x, y, z), 1f));
    }

    // A unit box centred on the origin with four vertices of its own per face, as raylib's cube generator builds it.
    private static class UnitBox
    {
        public static readonly Vector3[] Positions = Build(out Triangles);

        public static readonly ushort[] Triangles;

        private static Vector3[] Build(out ushort[] triangles)
        {
            var positions = new List<Vector3>();
            var indices = new List<ushort>();
            foreach (var normal in new[] { Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ })
            {
                var u = MathF.Abs(normal.Y) > 0.5f ? Vector3.UnitX : Vector3.UnitY;
                var v = Vector3.Cross(normal, u);
                var first = (ushort)positions.Count;
                positions.Add((normal - u - v) * 0.5f);
                positions.Add((normal + u - v) * 0.5f);
                positions.Add((normal + u + v) * 0.5f);
                positions.Add((normal - u + v) * 0.5f);
                indices.AddRange([first, (ushort)(first + 1), (ushort)(first + 2), first, (ushort)(first + 2), (ushort)(first + 3)]);
            }

            triangles = [.. indices];
            return [.. positions];
        }
    }
}
