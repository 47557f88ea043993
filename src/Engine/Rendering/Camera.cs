using Cindervale.Engine.Core;

namespace Cindervale.Engine.Rendering;

/// <summary>A perspective view from its object along its forward axis.</summary>
public sealed class Camera : Component
{
    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    /// <summary>Near clip distance in world units.</summary>
    public float Near { get; set; } = 0.3f;

    /// <summary>Far clip distance in world units.</summary>
    public float Far { get; set; } = 1000f;

    /// <summary>Marks the camera the game views through; see <see cref="RenderSettings.MainCamera"/>.</summary>
    public bool IsMain { get; set; }

    protected override void OnEnable() => World.RenderSettings.Add(this);

    protected override void OnDisable() => World.RenderSettings.Remove(this);
}
