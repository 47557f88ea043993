using System.Numerics;
using Cindervale.Engine.Core;

namespace Cindervale.Engine.UI;

/// <summary>
/// The UI rectangle of an object, relative to the nearest ancestor that has one (or to the canvas).
/// Values are canvas units (reference pixels of 1920x1080); <see cref="ScreenRect"/> gives window pixels.
/// Rectangles are worked out when asked for, from the current values up the hierarchy, so they are never stale.
/// </summary>
public sealed class RectTransform : Component
{
    private Vector2 _anchorMin = new(0.5f, 0.5f);
    private Vector2 _anchorMax = new(0.5f, 0.5f);
    private Vector2 _pivot = new(0.5f, 0.5f);
    private Vector2 _anchoredPosition;
    private Vector2 _sizeDelta = new(100f, 100f);

    /// <summary>Lower-left corner of the anchor region, as fractions of the parent rectangle.</summary>
    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set => _anchorMin = Checked(value, nameof(AnchorMin), _anchorMin);
    }

    /// <summary>Upper-right corner of the anchor region, as fractions of the parent rectangle.</summary>
    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set => _anchorMax = Checked(value, nameof(AnchorMax), _anchorMax);
    }

    /// <summary>The point of this rectangle, as fractions of its size, that the anchored position places.</summary>
    public Vector2 Pivot
    {
        get => _pivot;
        set => _pivot = Checked(value, nameof(Pivot), _pivot);
    }

    /// <summary>Canvas units from the anchors' reference point to the pivot.</summary>
    public Vector2 AnchoredPosition
    {
        get => _anchoredPosition;
        set => _anchoredPosition = Checked(value, nameof(AnchoredPosition), _anchoredPosition);
    }

    /// <summary>Size added to the anchor region: with both anchors at one point this is the size itself.</summary>
    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        set => _sizeDelta = Checked(value, nameof(SizeDelta), _sizeDelta);
    }

    /// <summary>The canvas this rectangle is drawn on: the nearest ancestor (or own object) with one.</summary>
    public Canvas? Canvas => GetComponentInParent<Canvas>();

    /// <summary>In canvas units, origin at the canvas's lower-left corner.</summary>
    public ScreenRect Rect => ResolveUnder(Transform);

    /// <summary>In window pixels, origin bottom-left, y up.</summary>
    public ScreenRect ScreenRect => Rect.Scaled(Canvas?.ScaleFactor ?? 1f);

    /// <summary>Moves the pivot to a point in window pixels, keeping anchors and size (for things that follow a finger).</summary>
    public void SetScreenPosition(Vector2 pixels)
    {
        float scale = Canvas?.ScaleFactor ?? 1f;
        ScreenRect parent = ParentRect(Transform);
        AnchoredPosition = RectMath.AnchoredPositionFor(parent, _anchorMin, _anchorMax, _pivot, pixels / scale);
    }

    internal ScreenRect ResolveIn(in ScreenRect parent) =>
        RectMath.Resolve(parent, _anchorMin, _anchorMax, _pivot, _anchoredPosition, _sizeDelta);

    /// <summary>Layout groups place children through here, bypassing the checks they do not need.</summary>
    internal void PlaceAtTopLeft(Vector2 anchoredPosition)
    {
        _anchorMin = new Vector2(0f, 1f);
        _anchorMax = new Vector2(0f, 1f);
        _anchoredPosition = anchoredPosition;
    }

    private static ScreenRect ResolveUnder(Transform transform)
    {
        var own = transform.GameObject;
        var canvas = own.GetComponent<Canvas>();
        if (canvas is not null)
        {
            return canvas.RootRect;
        }

        var rect = own.GetComponent<RectTransform>();
        ScreenRect parent = ParentRect(transform);
        return rect is null ? parent : rect.ResolveIn(parent);
    }

    private static ScreenRect ParentRect(Transform transform) =>
        transform.Parent is { } parent ? ResolveUnder(parent) : RootRectFor(transform);

    private static ScreenRect RootRectFor(Transform transform)
    {
        // Outside any canvas: the screen itself, unscaled.
        var screen = transform.GameObject.World.Screen;
        return new ScreenRect(0f, 0f, screen.Width, screen.Height);
    }

    private Vector2 Checked(Vector2 value, string property, Vector2 previous)
    {
        if (float.IsFinite(value.X) && float.IsFinite(value.Y))
        {
            return value;
        }

        Vector2 fixedUp = new(float.IsFinite(value.X) ? value.X : previous.X, float.IsFinite(value.Y) ? value.Y : previous.Y);
        Log.Warning($"RectTransform on '{GameObject.Name}': {property} {value} is not a finite number; kept {fixedUp}.");
        return fixedUp;
    }
}
