using Cindervale.Engine.Core;

namespace Cindervale.Engine.Rendering;

/// <summary>Draws a primitive mesh at its object's transform; listed in <see cref="RenderSettings.Renderers"/> while enabled and active.</summary>
public sealed class MeshRenderer : Component
{
    private Material _material = new();

    public PrimitiveMesh Mesh { get; set; } = PrimitiveMesh.Cube;

    /// <summary>This renderer's own material unless one is assigned to share.</summary>
    public Material Material
    {
        get => _material;
        set => _material = value ?? throw new ArgumentNullException(nameof(value), $"MeshRenderer on '{GameObject.Name}' needs a material.");
    }

    protected override void OnEnable() => World.RenderSettings.Add(this);

    protected override void OnDisable() => World.RenderSettings.Remove(this);
}
