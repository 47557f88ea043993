using System.Numerics;
using Raylib_cs;

namespace Cindervale.Desktop.Rendering;

/// <summary>
/// Collects a frame's primitives, then draws the opaque ones and after them the transparent ones
/// from back to front with depth writes off, so glass never hides what stands behind it.
/// Its arrays only grow, so a steady scene draws without allocating.
/// </summary>
internal sealed class DrawQueue
{
    private static readonly IComparer<DrawItem> BackToFront = Comparer<DrawItem>.Create((a, b) => b.DepthSquared.CompareTo(a.DepthSquared));

    private DrawItem[] opaque = new DrawItem[256];
    private DrawItem[] transparent = new DrawItem[64];
    private int opaqueCount;
    private int transparentCount;
    private Vector3 cameraPosition;

    public int Count => opaqueCount + transparentCount;

    /// <summary>Empties the queue for a frame seen from <paramref name="raylibCameraPosition"/>.</summary>
    public void Begin(Vector3 raylibCameraPosition)
    {
        opaqueCount = 0;
        transparentCount = 0;
        cameraPosition = raylibCameraPosition;
    }

    public void Add(in DrawItem item)
    {
        if (item.Color.A < 255)
        {
            var sorted = item;
            sorted.DepthSquared = Vector3.DistanceSquared(cameraPosition, item.Model.Translation);
            Push(ref transparent, ref transparentCount, sorted);
        }
        else
        {
            Push(ref opaque, ref opaqueCount, item);
        }
    }

    public void Draw(PrimitiveMeshes meshes)
    {
        DrawRange(meshes, opaque, opaqueCount);
        if (transparentCount == 0)
        {
            return;
        }

        Array.Sort(transparent, 0, transparentCount, BackToFront);
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        DrawRange(meshes, transparent, transparentCount);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
    }

    private static void DrawRange(PrimitiveMeshes meshes, DrawItem[] items, int count)
    {
        var shader = meshes.Shader;
        var lastEmission = new Vector3(float.NaN);
        var lastLit = false;
        for (var i = 0; i < count; i++)
        {
            ref readonly var item = ref items[i];

            // Most primitives share a surface; skipping repeated uniforms keeps the driver calls down.
            if (item.Emission != lastEmission || item.Lit != lastLit)
            {
                shader.SetSurface(item.Emission, item.Lit);
                lastEmission = item.Emission;
                lastLit = item.Lit;
            }

            meshes.Draw(item.Shape, item.Model, item.Color);
        }
    }

    private static void Push(ref DrawItem[] items, ref int count, in DrawItem item)
    {
        if (count == items.Length)
        {
            Array.Resize(ref items, items.Length * 2);
        }

        items[count++] = item;
    }
}
