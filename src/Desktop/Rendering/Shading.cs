using Cindervale.Engine.Rendering;

namespace Cindervale.Desktop.Rendering;

/// <summary>How a shape is lit: <see cref="Flat"/> faces per vertex, <see cref="Smooth"/> curves per pixel, <see cref="Particle"/> unlit round dots.</summary>
internal enum Shading
{
    Flat,
    Smooth,
    Particle,
}

/// <summary>Which <see cref="Shading"/> each primitive mesh takes.</summary>
internal static class ShadingOf
{
    public static Shading Shape(PrimitiveMesh shape) => shape switch
    {
        PrimitiveMesh.Cube or PrimitiveMesh.Plane => Shading.Flat,
        PrimitiveMesh.Quad => Shading.Particle,
        _ => Shading.Smooth,
    };
}
