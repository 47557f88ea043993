namespace Cindervale.Engine.Rendering;

/// <summary>Built-in shapes, each one unit across at scale 1 and centred on its object (the plane is 10x10, like the quad's 1x1 but for floors).</summary>
public enum PrimitiveMesh
{
    Cube,
    Sphere,
    Cylinder,
    Capsule,
    Plane,
    Quad,
}
