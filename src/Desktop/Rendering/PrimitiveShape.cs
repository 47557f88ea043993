namespace Cindervale.Desktop.Rendering;

/// <summary>The meshes the renderer keeps on the GPU; sizes follow the engine's unit primitives.</summary>
public enum PrimitiveShape
{
    /// <summary>1 x 1 x 1, centred.</summary>
    Cube,

    /// <summary>Diameter 1, centred.</summary>
    Sphere,

    /// <summary>Radius 0.5, height 2, centred, along Y.</summary>
    Cylinder,

    /// <summary>Radius 0.5, height 2 including the caps, centred, along Y.</summary>
    Capsule,

    /// <summary>10 x 10 on XZ, facing +Y.</summary>
    Plane,

    /// <summary>1 x 1 on XY, facing -Z (towards a camera looking along +Z).</summary>
    Quad,
}
