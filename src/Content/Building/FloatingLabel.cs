using System.Numerics;
using Cindervale.Engine.Core;
using Cindervale.Engine.Scenes;
using Cindervale.Engine.UI;

namespace Cindervale.Content.Building;

/// <summary>
/// Keeps a screen label over a point of the world, as seen by the main camera; hidden when the point is
/// behind the camera, far away, or its object is switched off. Checkpoint numbers and the hub's signs use it,
/// on a dark plate so they read against the sky and the lava alike.
/// </summary>
public sealed class FloatingLabel : Component
{
    private RectTransform? _rect;
    private Label? _label;
    private RectTransform? _backdropRect;
    private Image? _backdropImage;

    public Transform? Anchor { get; set; }

    public Vector3 Offset { get; set; } = new(0f, 2.2f, 0f);

    /// <summary>Beyond this many metres the label is not shown.</summary>
    public float MaxDistance { get; set; } = 45f;

    /// <summary>The plate drawn under the label, if it has one.</summary>
    public Transform? Backdrop => _backdropRect?.Transform;

    /// <summary>The squared distance from <paramref name="eye"/> to the point the label hangs over.</summary>
    public float DistanceSquaredFrom(Vector3 eye) => Anchor is null ? 0f : Vector3.DistanceSquared(Anchor.Position + Offset, eye);

    /// <summary>
    /// Puts a plate of <paramref name="size"/> pixels under the label, drawn before it and moved with it.
    /// Call while the scene is built, after the label's own element exists.
    /// </summary>
    public void AddBackdrop(SceneBuilder builder, Vector2 size)
    {
        var parent = Transform.Parent ?? throw new InvalidOperationException($"FloatingLabel on '{Name}' needs a canvas parent before it gets a backdrop.");
        var plate = builder.CreateObject(Name + " backdrop", parent);
        plate.Transform.SiblingIndex = Transform.SiblingIndex;
        _backdropRect = plate.AddComponent<RectTransform>();
        _backdropRect.SizeDelta = size;
        _backdropImage = plate.AddComponent<Image>();
        _backdropImage.Color = Palette.LabelBackdrop;
        _backdropImage.RaycastTarget = false;
    }

    protected override void Awake()
    {
        _rect = GetComponent<RectTransform>();
        if (_rect is not null)
        {
            _rect.Pivot = new Vector2(0.5f, 0.5f);
        }
        if (_backdropRect is not null)
        {
            _backdropRect.Pivot = new Vector2(0.5f, 0.5f);
        }
        _label = GetComponent<Label>();
        if (_label is not null)
        {
            // A label shows where something is; a tap on it is meant for the camera or the controls under it.
            _label.RaycastTarget = false;
        }
    }

    protected override void LateUpdate()
    {
        var camera = World.RenderSettings.MainCamera;
        if (camera is null || Anchor is null || _rect is null || _label is null)
        {
            return;
        }
        var local = camera.Transform.InverseTransformPoint(Anchor.Position + Offset);
        var visible = local.Z > camera.Near && local.Z < MaxDistance && Anchor.GameObject.ActiveInHierarchy;
        _label.Enabled = visible;
        if (_backdropImage is not null)
        {
            _backdropImage.Enabled = visible;
        }
        if (!visible)
        {
            return;
        }
        var halfHeight = World.Screen.Height / 2f;
        var focal = halfHeight / MathF.Tan(camera.FieldOfView * MathF.PI / 360f);
        var pixels = new Vector2((World.Screen.Width / 2f) + (local.X / local.Z * focal), halfHeight + (local.Y / local.Z * focal));
        _rect.SetScreenPosition(pixels);
        _backdropRect?.SetScreenPosition(pixels);
    }
}
