using System.Numerics;
using Cindervale.Engine.Core;

namespace Cindervale.Engine.Rendering;

/// <summary>Sunlight: parallel rays along its object's forward axis.</summary>
public sealed class DirectionalLight : Component
{
    public Color Color { get; set; } = Color.White;

    public float Intensity { get; set; } = 1f;

    /// <summary>The way the light travels, unit length, in world space.</summary>
    public Vector3 Direction => Transform.Forward;

    protected override void OnEnable() => World.RenderSettings.Add(this);

    protected override void OnDisable() => World.RenderSettings.Remove(this);
}
