using System.Numerics;
using Raylib_cs;

namespace Cindervale.Desktop.Rendering;

/// <summary>
/// Every primitive mesh, uploaded once, drawn with a model matrix through the lighting shader.
/// Drawing uploaded meshes is what keeps 500 primitives fast under software GL.
/// </summary>
internal sealed unsafe class PrimitiveMeshes : IDisposable
{
    private readonly Mesh[] meshes = new Mesh[Enum.GetValues<PrimitiveShape>().Length];

    // Bakes each raylib generator's size and origin into the engine's unit primitive.
    private readonly Matrix4x4[] meshToUnit = new Matrix4x4[Enum.GetValues<PrimitiveShape>().Length];
    private readonly LitShader shader;
    private Material material;

    public PrimitiveMeshes(LitShader shader)
    {
        this.shader = shader;
        meshes[(int)PrimitiveShape.Cube] = Raylib.GenMeshCube(1f, 1f, 1f);
        meshes[(int)PrimitiveShape.Sphere] = Raylib.GenMeshSphere(0.5f, 16, 24);
        meshes[(int)PrimitiveShape.Cylinder] = Raylib.GenMeshCylinder(0.5f, 2f, 24);
        meshes[(int)PrimitiveShape.Capsule] = GeneratedMeshes.Capsule(24, 8);
        meshes[(int)PrimitiveShape.Plane] = Raylib.GenMeshPlane(10f, 10f, 1, 1);
        meshes[(int)PrimitiveShape.Quad] = GeneratedMeshes.Quad();
        for (var i = 0; i < meshToUnit.Length; i++)
        {
            meshToUnit[i] = Matrix4x4.Identity;
        }

        meshToUnit[(int)PrimitiveShape.Cylinder] = Matrix4x4.CreateTranslation(0f, -1f, 0f);
        material = Raylib.LoadMaterialDefault();
        material.Shader = shader.Shader;
    }

    public LitShader Shader => shader;

    /// <summary>Draws <paramref name="shape"/> placed by <paramref name="model"/>, a raylib-space matrix in System.Numerics row-vector form.</summary>
    public void Draw(PrimitiveShape shape, in Matrix4x4 model, Color color)
    {
        material.Maps[(int)MaterialMapIndex.Albedo].Color = color;
        var full = meshToUnit[(int)shape] * model;

        // raylib keeps matrices column-major: hand it the transpose of System.Numerics' row-vector matrix.
        Raylib.DrawMesh(meshes[(int)shape], material, Matrix4x4.Transpose(full));
    }

    public void Dispose()
    {
        foreach (var mesh in meshes)
        {
            Raylib.UnloadMesh(mesh);
        }

        // The shader belongs to LitShader; only the material's own maps are freed here.
        Raylib.MemFree(material.Maps);
    }
}
