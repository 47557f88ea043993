using System.Numerics;
using Raylib_cs;

namespace Cindervale.Desktop.Rendering;

/// <summary>Meshes raylib has no generator for, built in raylib's own (right-handed) space.</summary>
internal static class GeneratedMeshes
{
    /// <summary>
    /// Two hemispheres of radius 0.5 whose centres sit <paramref name="halfWall"/> above and below the
    /// origin, joined by a side wall: 0.5 makes the unit capsule, 0 an indexed sphere (raylib's own
    /// sphere repeats every vertex per triangle, which software GL pays for in vertex work).
    /// </summary>
    public static Mesh RoundedColumn(int slices, int capRings, float halfWall)
    {
        // Rings run from the top pole to the bottom pole; the two equator rings repeat so the wall gets flat normals along Y.
        var rings = capRings * 2 + 2;
        var columns = slices + 1;
        var mesh = Allocated(rings * columns, (rings - 1) * slices * 2);
        var vertices = mesh.VerticesAs<Vector3>();
        var normals = mesh.NormalsAs<Vector3>();
        var uvs = mesh.TexCoordsAs<Vector2>();
        var at = 0;
        for (var ring = 0; ring < rings; ring++)
        {
            var upperHalf = ring <= capRings;
            var capStep = upperHalf ? ring : ring - 1;
            var polar = MathF.PI * capStep / (capRings * 2);
            var centreY = upperHalf ? halfWall : -halfWall;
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

    /// <summary>An indexed cylinder of radius 0.5 and height 2 along Y, centred, with flat caps.</summary>
    public static Mesh Cylinder(int slices)
    {
        // Side: two rings with outward normals; caps: a centre and a ring each, facing up and down.
        var columns = slices + 1;
        var mesh = Allocated((columns * 2) + ((columns + 1) * 2), (slices * 2) + (slices * 2));
        var vertices = mesh.VerticesAs<Vector3>();
        var normals = mesh.NormalsAs<Vector3>();
        var uvs = mesh.TexCoordsAs<Vector2>();
        var indices = mesh.IndicesAs<ushort>();
        var at = 0;
        for (var ring = 0; ring < 2; ring++)
        {
            for (var column = 0; column < columns; column++)
            {
                var azimuth = MathF.Tau * column / slices;
                var outward = new Vector3(MathF.Cos(azimuth), 0f, MathF.Sin(azimuth));
                vertices[at] = (outward * 0.5f) + new Vector3(0f, ring == 0 ? 1f : -1f, 0f);
                normals[at] = outward;
                uvs[at] = new Vector2((float)column / slices, ring);
                at++;
            }
        }

        FillGridIndices(indices, 2, columns);
        var index = slices * 6;
        foreach (var y in (ReadOnlySpan<float>)[1f, -1f])
        {
            var centre = (ushort)at;
            var normal = new Vector3(0f, y, 0f);
            vertices[at] = normal;
            normals[at] = normal;
            uvs[at++] = new Vector2(0.5f, 0.5f);
            for (var column = 0; column < columns; column++)
            {
                var azimuth = MathF.Tau * column / slices;
                vertices[at] = new Vector3(MathF.Cos(azimuth) * 0.5f, y, MathF.Sin(azimuth) * 0.5f);
                normals[at] = normal;
                uvs[at++] = new Vector2(0.5f + (MathF.Cos(azimuth) * 0.5f), 0.5f + (MathF.Sin(azimuth) * 0.5f));
            }

            for (var column = 0; column < slices; column++)
            {
                var first = (ushort)(centre + 1 + column);
                var second = (ushort)(first + 1);

                // Seen from outside, the top cap winds one way and the bottom cap the other.
                indices[index++] = centre;
                indices[index++] = y > 0f ? second : first;
                indices[index++] = y > 0f ? first : second;
            }
        }

        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }

    /// <summary>A 1 x 1 square on XY whose front faces +Z here, which is -Z in the engine's mirrored world.</summary>
    public static Mesh Quad()
    {
        var mesh = Allocated(4, 2);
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

    /// <summary>
    /// A <paramref name="columns"/> x <paramref name="rows"/> grid over the whole screen in clip space, each
    /// point carrying <paramref name="value"/> of its place (0 to 1 across the screen) as its first texture
    /// coordinate. Cells whose corners all have a value of 0 are left out.
    /// </summary>
    public static Mesh Grid(int columns, int rows, Func<Vector2, float> value)
    {
        var values = new float[(columns + 1) * (rows + 1)];
        var cells = 0;
        for (var i = 0; i < values.Length; i++)
        {
            values[i] = value(new Vector2((float)(i % (columns + 1)) / columns, (float)(i / (columns + 1)) / rows));
        }

        for (var row = 0; row < rows; row++)
        {
            for (var column = 0; column < columns; column++)
            {
                cells += Shown(values, columns, row, column) ? 1 : 0;
            }
        }

        var mesh = Allocated(values.Length, cells * 2);
        var vertices = mesh.VerticesAs<Vector3>();
        var uvs = mesh.TexCoordsAs<Vector2>();
        var normals = mesh.NormalsAs<Vector3>();
        for (var i = 0; i < values.Length; i++)
        {
            var place = new Vector2((float)(i % (columns + 1)) / columns, (float)(i / (columns + 1)) / rows);
            vertices[i] = new Vector3((place * 2f) - Vector2.One, 0f);
            uvs[i] = new Vector2(values[i], 0f);
            normals[i] = Vector3.UnitZ;
        }

        var indices = mesh.IndicesAs<ushort>();
        var at = 0;
        for (var row = 0; row < rows; row++)
        {
            for (var column = 0; column < columns; column++)
            {
                if (!Shown(values, columns, row, column))
                {
                    continue;
                }

                // Counter-clockwise in clip space, where y points up.
                var a = (ushort)((row * (columns + 1)) + column);
                var above = (ushort)(a + columns + 1);
                ReadOnlySpan<ushort> cell = [a, (ushort)(a + 1), (ushort)(above + 1), a, (ushort)(above + 1), above];
                cell.CopyTo(indices[at..]);
                at += 6;
            }
        }

        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }

    private static bool Shown(float[] values, int columns, int row, int column)
    {
        var a = (row * (columns + 1)) + column;
        var above = a + columns + 1;
        return values[a] > 0f || values[a + 1] > 0f || values[above] > 0f || values[above + 1] > 0f;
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

    // Every generated mesh carries positions, normals, texture coordinates and 16-bit indices.
    private static Mesh Allocated(int vertexCount, int triangleCount)
    {
        var mesh = new Mesh(vertexCount, triangleCount);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocTexCoords();
        mesh.AllocIndices();
        return mesh;
    }
}
