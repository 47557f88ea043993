using System.Numerics;
using System.Runtime.InteropServices;

namespace Cindervale.Desktop.Rendering;

/// <summary>
/// What the lighting shader reads per primitive, laid out as its instance attributes. Matrices are
/// stored as System.Numerics rows, which GLSL reads as the columns of the column-vector form it wants.
/// </summary>
[StructLayout(LayoutKind.Sequential)]
internal struct InstanceData
{
    public const int FloatCount = 16 + 12 + 4 + 4;

    public Matrix4x4 Model;

    /// <summary>Rows of the inverse-transpose of <see cref="Model"/>, so scaled shapes keep true normals.</summary>
    public Vector4 Normal0;
    public Vector4 Normal1;
    public Vector4 Normal2;

    /// <summary>Red, green, blue, alpha, 0 to 1.</summary>
    public Vector4 Color;

    /// <summary>Emission in xyz; w is 1 when lit, 0 for particles that show their colour as it is.</summary>
    public Vector4 EmissionAndLit;

    /// <summary>An instance placed by <paramref name="model"/> (raylib space, row-vector form).</summary>
    public static InstanceData Create(in Matrix4x4 model, Vector4 color, Vector3 emission, bool lit)
    {
        var data = new InstanceData { Model = model, Color = color, EmissionAndLit = new Vector4(emission, lit ? 1f : 0f) };
        if (!Matrix4x4.Invert(model, out var inverse))
        {
            // A zero scale draws nothing visible; any normal will do.
            inverse = Matrix4x4.Identity;
        }

        data.Normal0 = new Vector4(inverse.M11, inverse.M21, inverse.M31, 0f);
        data.Normal1 = new Vector4(inverse.M12, inverse.M22, inverse.M32, 0f);
        data.Normal2 = new Vector4(inverse.M13, inverse.M23, inverse.M33, 0f);
        return data;
    }
}
