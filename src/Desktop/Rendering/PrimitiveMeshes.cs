using Cindervale.Engine.Rendering;
using System.Numerics;
using System.Diagnostics;
using Raylib_cs;

namespace Cindervale.Desktop.Rendering;

/// <summary>
/// Every primitive mesh, uploaded once, each with an instance buffer bound into its vertex array,
/// so all primitives of one shape draw in a single call. Per-primitive draw calls cost software GL
/// more than the pixels do. Each solid shape also keeps its edges, for smoothing its outline.
/// </summary>
internal sealed unsafe class PrimitiveMeshes : IDisposable
{
    private const int InitialCapacity = 256;

    private static readonly int ShapeCount = Enum.GetValues<PrimitiveMesh>().Length;

    private readonly Mesh[] meshes = new Mesh[ShapeCount];
    private readonly uint[] instanceBuffers = new uint[ShapeCount];
    private readonly int[] capacities = new int[ShapeCount];
    private readonly ShapeEdges?[] edges = new ShapeEdges?[ShapeCount];
    private readonly float[] radii = new float[ShapeCount];

    public PrimitiveMeshes()
    {
        meshes[(int)PrimitiveMesh.Cube] = Raylib.GenMeshCube(1f, 1f, 1f);
        meshes[(int)PrimitiveMesh.Sphere] = GeneratedMeshes.RoundedColumn(16, 5, 0f);
        meshes[(int)PrimitiveMesh.Cylinder] = GeneratedMeshes.Cylinder(20);
        meshes[(int)PrimitiveMesh.Capsule] = GeneratedMeshes.RoundedColumn(16, 5, 0.5f);
        meshes[(int)PrimitiveMesh.Plane] = Raylib.GenMeshPlane(10f, 10f, 1, 1);
        meshes[(int)PrimitiveMesh.Quad] = GeneratedMeshes.Quad();
        for (var shape = 0; shape < ShapeCount; shape++)
        {
            Debug.Assert(meshes[shape].Indices != null, "instanced drawing expects indexed meshes");
            Grow(shape, InitialCapacity);
            ref readonly var mesh = ref meshes[shape];
            var positions = new ReadOnlySpan<Vector3>(mesh.Vertices, mesh.VertexCount);
            radii[shape] = Reach(positions);
            if (ShadingOf.Shape((PrimitiveMesh)shape) != Shading.Particle)
            {
                edges[shape] = ShapeEdges.Of(positions, new ReadOnlySpan<ushort>(mesh.Indices, mesh.TriangleCount * 3));
            }
        }
    }

    /// <summary>How far <paramref name="shape"/> reaches from its origin, for skipping shapes out of view.</summary>
    public float RadiusOf(PrimitiveMesh shape) => radii[(int)shape];

    /// <summary>The outline edges of <paramref name="shape"/>; none for particles, which are soft already.</summary>
    public ShapeEdges? EdgesOf(PrimitiveMesh shape) => edges[(int)shape];

    /// <summary>Draws <paramref name="instances"/> of <paramref name="shape"/>; the shape's shader must be bound.</summary>
    public void Draw(PrimitiveMesh shape, ReadOnlySpan<InstanceData> instances)
    {
        if (instances.IsEmpty)
        {
            return;
        }

        var index = (int)shape;
        if (instances.Length > capacities[index])
        {
            Grow(index, Math.Max(instances.Length, capacities[index] * 2));
        }

        ref readonly var mesh = ref meshes[index];
        Rlgl.EnableVertexArray(mesh.VaoId);
        fixed (InstanceData* data = instances)
        {
            Rlgl.UpdateVertexBuffer(instanceBuffers[index], data, instances.Length * sizeof(InstanceData), 0);
        }

        Rlgl.DrawVertexArrayElementsInstanced(0, mesh.TriangleCount * 3, null, instances.Length);
        Rlgl.DisableVertexArray();
    }

    public void Dispose()
    {
        for (var shape = 0; shape < ShapeCount; shape++)
        {
            Rlgl.UnloadVertexBuffer(instanceBuffers[shape]);
            Raylib.UnloadMesh(meshes[shape]);
        }
    }

    private static float Reach(ReadOnlySpan<Vector3> positions)
    {
        var reach = 0f;
        foreach (var position in positions)
        {
            reach = MathF.Max(reach, position.Length());
        }

        return reach;
    }

    // Replaces the shape's instance buffer with a larger one and points the instance attributes at it.
    private void Grow(int shape, int capacity)
    {
        if (instanceBuffers[shape] != 0)
        {
            Rlgl.UnloadVertexBuffer(instanceBuffers[shape]);
        }

        Rlgl.EnableVertexArray(meshes[shape].VaoId);
        instanceBuffers[shape] = Rlgl.LoadVertexBuffer(null, capacity * sizeof(InstanceData), true);
        capacities[shape] = capacity;
        var stride = sizeof(InstanceData);
        var location = (uint)PrimitiveShader.FirstInstanceLocation;

        // model: 4 columns, normal: 3, colour: 1, emission and lit: 1; each a vec4 in the buffer.
        for (var column = 0; column < InstanceData.FloatCount / 4; column++)
        {
            Rlgl.SetVertexAttribute(location, 4, Rlgl.FLOAT, false, stride, column * 16);
            Rlgl.EnableVertexAttribute(location);
            Rlgl.SetVertexAttributeDivisor(location, 1);
            location++;
        }

        Rlgl.DisableVertexBuffer();
        Rlgl.DisableVertexArray();
    }
}
