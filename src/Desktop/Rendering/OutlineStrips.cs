using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Cindervale.Desktop.Rendering;

/// <summary>
/// Edge smoothing at a price software GL can pay. Every edge of the opaque shapes in view that shows (an outline,
/// where a seen face meets one that is not, or a sharp edge between two seen faces) is drawn as a strip two pixels
/// wide along it, in a seen face's colour, fading from the edge's line outwards, so each edge pixel mixes with what
/// lies beside it as if it were partly covered. A full-screen smoothing pass, or multisampling, costs software GL
/// more than the whole view. The edges are picked on the CPU each frame; the arrays only grow, so a steady scene
/// allocates nothing.
/// </summary>
internal sealed unsafe class OutlineStrips : IDisposable
{
    private const int VerticesPerEdge = 6;

    // Which end and which side of the edge each of a strip's two triangles' corners takes.
    private static readonly Vector2[] Corners = [new(0f, -1f), new(1f, -1f), new(1f, 1f), new(0f, -1f), new(1f, 1f), new(0f, 1f)];

    private readonly uint vertexArray;
    private uint vertexBuffer;
    private int capacity;
    private StripVertex[] vertices = new StripVertex[VerticesPerEdge * 256];
    private int count;
    private FrustumTest view;

    public OutlineStrips()
    {
        vertexArray = Rlgl.LoadVertexArray();
        Grow(vertices.Length);
    }

    /// <summary>Starts a frame's outlines, seen through <paramref name="viewProjection"/> (raylib space, row-vector form).</summary>
    public void Begin(in Matrix4x4 viewProjection)
    {
        count = 0;
        view = new FrustumTest(viewProjection);
    }

    /// <summary>Adds the outline edges of <paramref name="shape"/> at each of <paramref name="instances"/>, seen from <paramref name="eye"/> (raylib space).</summary>
    public void Add(ShapeEdges shape, ReadOnlySpan<InstanceData> instances, Vector3 eye)
    {
        var edges = shape.Edges;
        foreach (ref readonly var instance in instances)
        {
            if (!view.MayShow(instance.Model, shape.Radius) || !Matrix4x4.Invert(instance.Model, out var inverse))
            {
                continue;
            }

            var eyeInShape = Vector3.Transform(eye, inverse);
            var normalMatrix = Matrix4x4.Transpose(inverse);
            for (var i = 0; i < edges.Length; i++)
            {
                ref readonly var edge = ref edges[i];
                if (edge.IsSeen(eyeInShape, out var seenNormal))
                {
                    AddStrip(Vector3.Transform(edge.From, instance.Model), Vector3.Transform(edge.To, instance.Model), Vector3.TransformNormal(seenNormal, normalMatrix), instance);
                }
            }
        }
    }

    /// <summary>Draws the frame's outlines through the bound 3D view; <paramref name="viewport"/> is the view's size in pixels.</summary>
    public void Draw(PrimitiveShaders shaders, Vector2 viewport)
    {
        if (count == 0)
        {
            return;
        }

        if (count > capacity)
        {
            Grow(Math.Max(count, capacity * 2));
        }

        shaders.UseOutline(viewport);
        fixed (StripVertex* data = vertices)
        {
            Rlgl.UpdateVertexBuffer(vertexBuffer, data, count * sizeof(StripVertex), 0);
        }

        // Strips wind either way, and they must not hide what lies behind their faded half.
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        Rlgl.EnableVertexArray(vertexArray);
        Rlgl.DrawVertexArray(0, count);
        Rlgl.DisableVertexArray();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
    }

    public void Dispose()
    {
        Rlgl.UnloadVertexBuffer(vertexBuffer);
        Rlgl.UnloadVertexArray(vertexArray);
    }

    private void AddStrip(Vector3 from, Vector3 to, Vector3 normal, in InstanceData instance)
    {
        if (count + VerticesPerEdge > vertices.Length)
        {
            Array.Resize(ref vertices, vertices.Length * 2);
        }

        foreach (var corner in Corners)
        {
            vertices[count++] = new StripVertex(from, to, normal, instance.Color, instance.EmissionAndLit, corner);
        }
    }

    // Replaces the vertex buffer with one of room for at least the given vertices and points the attributes at it.
    private void Grow(int vertexCount)
    {
        if (vertexBuffer != 0)
        {
            Rlgl.UnloadVertexBuffer(vertexBuffer);
        }

        Rlgl.EnableVertexArray(vertexArray);
        vertexBuffer = Rlgl.LoadVertexBuffer(null, vertexCount * sizeof(StripVertex), true);
        capacity = vertexCount;
        ReadOnlySpan<int> sizes = [3, 3, 3, 4, 4, 2];
        var offset = 0;
        for (var location = 0; location < sizes.Length; location++)
        {
            Rlgl.SetVertexAttribute((uint)location, sizes[location], Rlgl.FLOAT, false, sizeof(StripVertex), offset);
            Rlgl.EnableVertexAttribute((uint)location);
            offset += sizes[location] * sizeof(float);
        }

        Rlgl.DisableVertexBuffer();
        Rlgl.DisableVertexArray();
    }

    // One corner of a strip, laid out as the outline shader's attributes.
    [StructLayout(LayoutKind.Sequential)]
    private readonly record struct StripVertex(Vector3 From, Vector3 To, Vector3 Normal, Vector4 Color, Vector4 EmissionAndLit, Vector2 Corner);
}
