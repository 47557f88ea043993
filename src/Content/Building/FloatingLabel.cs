using System.Numerics;
using Cindervale.Engine.Core;
using Cindervale.Engine.UI;

namespace Cindervale.Content.Building;

/// <summary>
/// Keeps a screen label over a point of the world, as seen by the main camera; hidden when the point is
/// behind the camera or far away. Checkpoint numbers use it so they read like signs above the pads.
/// </summary>
public sealed class FloatingLabel : Component
{
    private RectTransform? _rect;
    private Label? _label;

    public Transform? Anchor { get; set; }

    public Vector3 Offset { get; set; } = new(0f, 2.2f, 0f);

    /// <summary>Beyond this many metres the label is not shown.</summary>
    public float MaxDistance { get; set; } = 45f;

    protected override void Awake()
    {
        _rect = GetComponent<RectTransform>();
        if (_rect is not null)
        {
            _rect.Pivot = new Vector2(0.5f, 0.5f);
        }
        _label = GetComponent<Label>();
    }

    protected override void LateUpdate()
    {
        var camera = World.RenderSettings.MainCamera;
        if (camera is null || Anchor is null || _rect is null || _label is null)
        {
            return;
        }
        var local = camera.Transform.InverseTransformPoint(Anchor.Position + Offset);
        var visible = local.Z > camera.Near && local.Z < MaxDistance;
        _label.Enabled = visible;
        if (!visible)
        {
            return;
        }
        var halfHeight = World.Screen.Height / 2f;
        var focal = halfHeight / MathF.Tan(camera.FieldOfView * MathF.PI / 360f);
        var pixels = new Vector2((World.Screen.Width / 2f) + (local.X / local.Z * focal), halfHeight + (local.Y / local.Z * focal));
        _rect.SetScreenPosition(pixels);
    }
}
