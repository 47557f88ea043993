using System.Numerics;

namespace Cindervale.Desktop.Rendering;

/// <summary>
/// A mesh's edges where two faces meet at an angle, or where the surface ends, each with the normals of the faces
/// on its two sides: an edge shows when either face is seen, as an outline when only one is. Vertices that share
/// a position count as one, so seams and per-face vertices do not split an edge.
/// </summary>
internal sealed class ShapeEdges
{
    // Faces this close to one plane meet without an outline between them (the diagonal inside a box face).
    private const float SameFacing = 0.9999f;

    // Faces meeting more sharply than this (about 30 degrees) show their edge between them; gentler ones belong to a
    // curved surface, which is shaded smooth across them and shows only its outline.
    private const float SharpFacing = 0.866f;

    private ShapeEdges(Edge[] edges)
    {
        Edges = edges;
    }

    public Edge[] Edges { get; }

    public static ShapeEdges Of(ReadOnlySpan<Vector3> positions, ReadOnlySpan<ushort> triangles)
    {
        var sides = new Dictionary<(int, int), (Vector3 First, Vector3 Second, int Count)>();
        var order = new List<(int, int)>();
        var welded = new Dictionary<Vector3, int>();
        var points = new List<Vector3>();
        Span<int> corner = stackalloc int[3];
        for (var i = 0; i + 2 < triangles.Length; i += 3)
        {
            var a = positions[triangles[i]];
            var b = positions[triangles[i + 1]];
            var c = positions[triangles[i + 2]];
            var cross = Vector3.Cross(b - a, c - a);
            if (cross.LengthSquared() < 1e-12f)
            {
                continue;
            }

            var normal = Vector3.Normalize(cross);
            corner[0] = Weld(a, welded, points);
            corner[1] = Weld(b, welded, points);
            corner[2] = Weld(c, welded, points);
            for (var k = 0; k < 3; k++)
            {
                var from = corner[k];
                var to = corner[(k + 1) % 3];
                var key = from < to ? (from, to) : (to, from);
                if (sides.TryGetValue(key, out var seen))
                {
                    sides[key] = (seen.First, normal, seen.Count + 1);
                }
                else
                {
                    sides[key] = (normal, normal, 1);
                    order.Add(key);
                }
            }
        }

        var edges = new List<Edge>();
        foreach (var key in order)
        {
            var (first, second, count) = sides[key];
            if (count == 1)
            {
                edges.Add(new Edge(points[key.Item1], points[key.Item2], first, -first, Open: true, Sharp: true));
            }
            else if (Vector3.Dot(first, second) < SameFacing)
            {
                edges.Add(new Edge(points[key.Item1], points[key.Item2], first, second, Open: false, Sharp: Vector3.Dot(first, second) < SharpFacing));
            }
        }

        return new ShapeEdges([.. edges]);
    }

    private static int Weld(Vector3 position, Dictionary<Vector3, int> welded, List<Vector3> points)
    {
        // Rounded (and -0 made 0), so a seam's two copies of one point meet despite the generator's rounding.
        var key = new Vector3(MathF.Round(position.X, 4) + 0f, MathF.Round(position.Y, 4) + 0f, MathF.Round(position.Z, 4) + 0f);
        if (!welded.TryGetValue(key, out var index))
        {
            index = points.Count;
            points.Add(position);
            welded[key] = index;
        }

        return index;
    }

    /// <summary>
    /// An edge from <paramref name="From"/> to <paramref name="To"/> between a face with normal <paramref name="Normal"/>
    /// and one with <paramref name="OtherNormal"/>; an <paramref name="Open"/> edge has a face on one side only, and a
    /// <paramref name="Sharp"/> one shows between two seen faces too.
    /// </summary>
    public readonly record struct Edge(Vector3 From, Vector3 To, Vector3 Normal, Vector3 OtherNormal, bool Open, bool Sharp)
    {
        /// <summary>
        /// Whether the edge shows seen from <paramref name="eye"/> (in the mesh's own space): on the outline, or sharp
        /// between two seen faces; and the normal of a face that is seen.
        /// </summary>
        public bool IsSeen(Vector3 eye, out Vector3 seenNormal)
        {
            var toEye = eye - From;
            var facing = Vector3.Dot(Normal, toEye) > 0f;
            seenNormal = facing ? Normal : OtherNormal;
            if (Open)
            {
                return facing;
            }

            var otherFacing = Vector3.Dot(OtherNormal, toEye) > 0f;
            return facing != otherFacing || (facing && Sharp);
        }
    }
}
