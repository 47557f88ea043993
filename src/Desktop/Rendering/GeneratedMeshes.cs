using System.Numerics;
using Raylib_cs;

namespace Cindervale.Desktop.Rendering;

/// <summary>Meshes raylib has no generator for, built in raylib's own (right-handed) space.</summary>
internal static class GeneratedMeshes
{
    /// <summary>A capsule of radius 0.5 and total height 2 along Y: two hemispheres joined by a side wall.</summary>
    public static Mesh Capsule(int slices, int capRings)
    {
        // Rings run from the top pole to the bottom pole; the two equator rings repeat so the wall gets flat normals along Y.
        var rings = capRings * 2 + 2;
        var columns = slices + 1;
        var mesh = new Mesh(rings * columns, (rings - 1) * slices * 2);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocTexCoords();
        mesh.AllocIndices();
        var vertices = mesh.VerticesAs<Vector3>();
        var normals = mesh.NormalsAs<Vector3>();
        var uvs = mesh.TexCoordsAs<Vector2>();
        var at = 0;
        for (var ring = 0; ring < rings; ring++)
        {
            var upperHalf = ring <= capRings;
            var capStep = upperHalf ? ring : ring - 1;
            var polar = MathF.PI * capStep / (capRings * 2);
            var centreY = upperHalf ? 0.5f : -0.5f;
            for (var column = 0; column < columns; column++)
            {
                var azimuth = MathF.Tau * column / slices;
                var normal = new Vector3(MathF.Sin(polar) * MathF.Cos(azimuth), MathF.Cos(polar), MathF.Sin(polar) * MathF.Sin(azimuth));
                normals[at] = normal;
                vertices[at] = (normal * 0.5f) + new Vector3(0f, centreY, 0f);
                uvs[at] = new Vector2((float)column / slices, (float)ring / (rings - 1));
                at++;
            }
        }

        FillGridIndices(mesh.IndicesAs<ushort>(), rings, columns);
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }

    /// <summary>A 1 x 1 square on XY whose front faces +Z here, which is -Z in the engine's mirrored world.</summary>
    public static Mesh Quad()
    {
        var mesh = new Mesh(4, 2);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocTexCoords();
        mesh.AllocIndices();
        var vertices = mesh.VerticesAs<Vector3>();
        var uvs = mesh.TexCoordsAs<Vector2>();
        var normals = mesh.NormalsAs<Vector3>();
        vertices[0] = new Vector3(-0.5f, -0.5f, 0f);
        vertices[1] = new Vector3(0.5f, -0.5f, 0f);
        vertices[2] = new Vector3(0.5f, 0.5f, 0f);
        vertices[3] = new Vector3(-0.5f, 0.5f, 0f);
        uvs[0] = new Vector2(0f, 1f);
        uvs[1] = new Vector2(1f, 1f);
        uvs[2] = new Vector2(1f, 0f);
        uvs[3] = new Vector2(0f, 0f);
        for (var i = 0; i < 4; i++)
        {
            normals[i] = Vector3.UnitZ;
        }

        ReadOnlySpan<ushort> counterClockwise = [0, 1, 2, 0, 2, 3];
        counterClockwise.CopyTo(mesh.IndicesAs<ushort>());
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }

    // Two counter-clockwise triangles (seen from outside) per grid cell.
    private static void FillGridIndices(Span<ushort> indices, int rows, int columns)
    {
        var at = 0;
        for (var row = 0; row < rows - 1; row++)
        {
            for (var column = 0; column < columns - 1; column++)
            {
                var a = (ushort)(row * columns + column);
                var b = (ushort)(a + columns);
                indices[at++] = a;
                indices[at++] = (ushort)(a + 1);
                indices[at++] = b;
                indices[at++] = (ushort)(a + 1);
                indices[at++] = (ushort)(b + 1);
                indices[at++] = b;
            }
        }
    }
}
