using System.Numerics;
using Cindervale.Engine.Core;
using Cindervale.Engine.Rendering;

namespace Cindervale.Content.Building;

/// <summary>
/// A see-through upright cylinder (the tower's glass tubes) that is not drawn while the camera is inside it or
/// just outside: the trailing camera passes under the tubes as the route winds beneath them, and from in there
/// the glass would tint the whole view.
/// </summary>
public sealed class GlassNearCamera : Component
{
    private MeshRenderer? _renderer;

    /// <summary>How close to the glass the camera may come before it is hidden (m).</summary>
    public float Margin { get; set; } = 1.5f;

    protected override void Awake() => _renderer = GetComponent<MeshRenderer>();

    protected override void LateUpdate()
    {
        var camera = World.RenderSettings.MainCamera;
        if (camera is null || _renderer is null)
        {
            return;
        }
        // The primitive cylinder has radius 0.5 and height 2 before scaling.
        var scale = Transform.LossyScale;
        var offset = camera.Transform.Position - Transform.Position;
        var radius = (0.5f * scale.X) + Margin;
        var near = (offset.X * offset.X) + (offset.Z * offset.Z) < radius * radius && MathF.Abs(offset.Y) < scale.Y + Margin;
        _renderer.Enabled = !near;
    }
}
