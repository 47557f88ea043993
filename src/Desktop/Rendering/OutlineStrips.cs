using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Cindervale.Desktop.Rendering;

/// <summary>
/// Edge smoothing at a price software GL can pay. Every edge of the opaque shapes drawn that shows (an outline,
/// where a seen face meets one that is not, or a sharp edge between two seen faces) is drawn as a strip two pixels
/// wide along it, in a seen face's colour (lit on the CPU, once per edge), fading from the edge's line outwards, so
/// each edge pixel mixes with what lies beside it as if it were partly covered. A full-screen smoothing pass, or multisampling, costs software GL
/// more than the whole view. The edges are picked on the CPU each frame, leaving out those off screen or under half a
/// pixel long, and drawn in one instanced call: each edge is one record, its strip's six corners a fixed mesh. The
/// arrays only grow, so a steady scene allocates nothing.
/// </summary>
internal sealed unsafe class OutlineStrips : IDisposable
{
    // The outline shader's attribute of a strip's corners; the edge's own attributes sit below it.
    private const uint CornerLocation = 3;

    // Which end and which side of the edge each of a strip's two triangles' corners takes.
    private static readonly Vector2[] Corners = [new(0f, -1f), new(1f, -1f), new(1f, 1f), new(0f, -1f), new(1f, 1f), new(0f, 1f)];

    private readonly uint vertexArray;
    private readonly uint cornerBuffer;
    private uint edgeBuffer;
    private int capacity;
    private StripEdge[] strips = new StripEdge[1024];
    private int count;
    private Matrix4x4 viewProjection;
    private Vector2 halfViewport;
    private FrameLight light;
    private ColorGrading grading;
    private float exposureFactor;

    public OutlineStrips()
    {
        vertexArray = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(vertexArray);
        fixed (Vector2* corners = Corners)
        {
            cornerBuffer = Rlgl.LoadVertexBuffer(corners, Corners.Length * sizeof(Vector2), false);
        }

        Rlgl.SetVertexAttribute(CornerLocation, 2, Rlgl.FLOAT, false, sizeof(Vector2), 0);
        Rlgl.EnableVertexAttribute(CornerLocation);
        Rlgl.DisableVertexBuffer();
        Rlgl.DisableVertexArray();
        Grow(strips.Length);
    }

    /// <summary>
    /// Starts a frame's outlines, seen through <paramref name="viewProjection"/> (raylib space, row-vector form) in a
    /// view of <paramref name="viewport"/> pixels, lit and graded as the surfaces are.
    /// </summary>
    public void Begin(in Matrix4x4 viewProjection, Vector2 viewport, in FrameLight light, ColorGrading grading)
    {
        count = 0;
        this.viewProjection = viewProjection;
        halfViewport = viewport * 0.5f;
        this.light = light;
        this.grading = grading;
        exposureFactor = grading.ExposureFactor;
    }

    /// <summary>Adds the outline edges of <paramref name="shape"/> at each of <paramref name="instances"/> (shapes in view), seen from <paramref name="eye"/> (raylib space).</summary>
    public void Add(ShapeEdges shape, ReadOnlySpan<InstanceData> instances, Vector3 eye)
    {
        var edges = shape.Edges;
        foreach (ref readonly var instance in instances)
        {
            if (!Matrix4x4.Invert(instance.Model, out var inverse))
            {
                continue;
            }

            var eyeInShape = Vector3.Transform(eye, inverse);
            var normalMatrix = Matrix4x4.Transpose(inverse);
            var toClip = instance.Model * viewProjection;
            for (var i = 0; i < edges.Length; i++)
            {
                ref readonly var edge = ref edges[i];
                if (edge.IsSeen(eyeInShape, out var seenNormal))
                {
                    var from = Vector4.Transform(new Vector4(edge.From, 1f), toClip);
                    var to = Vector4.Transform(new Vector4(edge.To, 1f), toClip);
                    if (ScreenEdge.Clip(ref from, ref to, halfViewport))
                    {
                        GrowingArray.Push(ref strips, ref count, new StripEdge(from, to, Lit(Vector3.TransformNormal(seenNormal, normalMatrix), instance)));
                    }
                }
            }
        }
    }

    /// <summary>Draws the frame's outlines through the bound 3D view.</summary>
    public void Draw(PrimitiveShaders shaders)
    {
        if (count == 0)
        {
            return;
        }

        if (count > capacity)
        {
            Grow(Math.Max(count, capacity * 2));
        }

        shaders.UseOutline(halfViewport * 2f);
        fixed (StripEdge* data = strips)
        {
            Rlgl.UpdateVertexBuffer(edgeBuffer, data, count * sizeof(StripEdge), 0);
        }

        // Strips wind either way, and they must not hide what lies behind their faded half.
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        Rlgl.EnableVertexArray(vertexArray);
        Rlgl.DrawVertexArrayInstanced(0, Corners.Length, count);
        Rlgl.DisableVertexArray();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
    }

    public void Dispose()
    {
        Rlgl.UnloadVertexBuffer(edgeBuffer);
        Rlgl.UnloadVertexBuffer(cornerBuffer);
        Rlgl.UnloadVertexArray(vertexArray);
    }

    // The colour of the seen face along the edge, lit and graded as the surface shaders do it.
    private Vector4 Lit(Vector3 normal, in InstanceData instance)
    {
        var diffuse = MathF.Max(Vector3.Dot(Vector3.Normalize(normal), light.ToLight), 0f);
        var surface = instance.EmissionAndLit;
        var lighting = Vector3.Lerp(Vector3.One, light.Ambient + (light.Color * diffuse), surface.W);
        var colour = instance.Color;
        var shaded = (new Vector3(colour.X, colour.Y, colour.Z) * lighting) + new Vector3(surface.X, surface.Y, surface.Z);
        return new Vector4(grading.Apply(shaded, exposureFactor), colour.W);
    }

    // Replaces the edge buffer with one of room for at least the given edges and points the per-edge attributes at it.
    private void Grow(int edgeCount)
    {
        if (edgeBuffer != 0)
        {
            Rlgl.UnloadVertexBuffer(edgeBuffer);
        }

        Rlgl.EnableVertexArray(vertexArray);
        edgeBuffer = Rlgl.LoadVertexBuffer(null, edgeCount * sizeof(StripEdge), true);
        capacity = edgeCount;
        ReadOnlySpan<int> sizes = [4, 4, 4];
        var offset = 0;
        for (var location = 0; location < sizes.Length; location++)
        {
            Rlgl.SetVertexAttribute((uint)location, sizes[location], Rlgl.FLOAT, false, sizeof(StripEdge), offset);
            Rlgl.EnableVertexAttribute((uint)location);
            Rlgl.SetVertexAttributeDivisor((uint)location, 1);
            offset += sizes[location] * sizeof(float);
        }

        Rlgl.DisableVertexBuffer();
        Rlgl.DisableVertexArray();
    }

    // One edge's strip, laid out as the outline shader's per-edge attributes: its ends in clip space and its colour.
    [StructLayout(LayoutKind.Sequential)]
    private readonly record struct StripEdge(Vector4 From, Vector4 To, Vector4 Color);
}
