using Cindervale.Engine.Rendering;
using System.Numerics;
using Raylib_cs;

namespace Cindervale.Desktop.Rendering;

/// <summary>
/// Collects a frame's primitives, then draws the opaque ones (one instanced call per shape), their smoothed
/// outlines when asked, and after them the transparent ones from back to front with depth writes off, so
/// glass never hides what stands behind it. Its arrays only grow, so a steady scene draws without allocating.
/// </summary>
internal sealed class DrawQueue
{
    private static readonly int ShapeCount = Enum.GetValues<PrimitiveMesh>().Length;

    // A cached delegate: sorting through an IComparer would wrap it in a new delegate on every call.
    private static readonly Comparison<TransparentItem> BackToFront = (a, b) => b.DepthSquared.CompareTo(a.DepthSquared);

    private readonly InstanceData[][] opaque = new InstanceData[ShapeCount][];
    private readonly int[] opaqueCounts = new int[ShapeCount];
    private TransparentItem[] transparent = new TransparentItem[64];
    private InstanceData[] run = new InstanceData[64];
    private int transparentCount;
    private Vector3 cameraPosition;

    public DrawQueue()
    {
        for (var shape = 0; shape < ShapeCount; shape++)
        {
            opaque[shape] = new InstanceData[64];
        }
    }

    /// <summary>Empties the queue for a frame seen from <paramref name="raylibCameraPosition"/>.</summary>
    public void Begin(Vector3 raylibCameraPosition)
    {
        Array.Clear(opaqueCounts);
        transparentCount = 0;
        cameraPosition = raylibCameraPosition;
    }

    public void Add(PrimitiveMesh shape, in InstanceData instance)
    {
        if (instance.Color.W < 1f)
        {
            var item = new TransparentItem(shape, instance, Vector3.DistanceSquared(cameraPosition, instance.Model.Translation));
            GrowingArray.Push(ref transparent, ref transparentCount, item);
        }
        else
        {
            GrowingArray.Push(ref opaque[(int)shape], ref opaqueCounts[(int)shape], instance);
        }
    }

    /// <summary>
    /// Draws everything queued, each shape through its own program of <paramref name="shaders"/>; with
    /// <paramref name="outlines"/> (begun for the frame) the opaque shapes' outlines are smoothed before the
    /// transparent ones are drawn.
    /// </summary>
    public void Draw(PrimitiveMeshes meshes, PrimitiveShaders shaders, OutlineStrips? outlines)
    {
        for (var shape = 0; shape < ShapeCount; shape++)
        {
            if (opaqueCounts[shape] > 0)
            {
                shaders.Use((PrimitiveMesh)shape);
                meshes.Draw((PrimitiveMesh)shape, opaque[shape].AsSpan(0, opaqueCounts[shape]));
            }
        }

        if (outlines != null)
        {
            // After every opaque shape, so each outline mixes with what truly lies behind it.
            for (var shape = 0; shape < ShapeCount; shape++)
            {
                if (opaqueCounts[shape] > 0 && meshes.EdgesOf((PrimitiveMesh)shape) is { } edges)
                {
                    outlines.Add(edges, opaque[shape].AsSpan(0, opaqueCounts[shape]), cameraPosition);
                }
            }

            outlines.Draw(shaders);
        }

        if (transparentCount == 0)
        {
            return;
        }

        transparent.AsSpan(0, transparentCount).Sort(BackToFront);
        Rlgl.DisableDepthMask();

        // Consecutive items of one shape keep their order inside one instanced call.
        var runCount = 0;
        for (var i = 0; i < transparentCount; i++)
        {
            GrowingArray.Push(ref run, ref runCount, transparent[i].Instance);
            if (i + 1 == transparentCount || transparent[i + 1].Shape != transparent[i].Shape)
            {
                shaders.Use(transparent[i].Shape);
                meshes.Draw(transparent[i].Shape, run.AsSpan(0, runCount));
                runCount = 0;
            }
        }

        Rlgl.EnableDepthMask();
    }

    private readonly record struct TransparentItem(PrimitiveMesh Shape, InstanceData Instance, float DepthSquared);
}
