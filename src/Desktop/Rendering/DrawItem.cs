using System.Numerics;
using Raylib_cs;

namespace Cindervale.Desktop.Rendering;

/// <summary>One primitive to draw this frame, already in raylib space.</summary>
internal struct DrawItem
{
    public PrimitiveShape Shape;

    /// <summary>Model matrix in raylib space, System.Numerics row-vector form.</summary>
    public Matrix4x4 Model;

    public Color Color;

    /// <summary>Added after lighting, 0 to 1 per channel.</summary>
    public Vector3 Emission;

    /// <summary>False for particles, which show their colour as it is.</summary>
    public bool Lit;

    /// <summary>Squared distance from the camera; orders the transparent pass.</summary>
    public float DepthSquared;
}
