using System.Numerics;
using Cindervale.Engine.Core;

namespace Cindervale.Engine.UI;

/// <summary>
/// A screen-space overlay: its subtree is drawn over the 3D view, scaled from <see cref="ReferenceResolution"/>
/// to the window (matching width and height halfway on a log scale, so 1280x720 gives 2/3). Canvases draw in
/// ascending <see cref="SortOrder"/>, and inside one canvas in hierarchy order, later on top. An object's
/// local scale (x, y) scales what is drawn of it and its subtree about its pivot, without moving the layout
/// (as a button's press punch should); <see cref="RectTransform.Rect"/> stays the unscaled layout rectangle.
/// </summary>
public sealed class Canvas : Component
{
    private CanvasElement[] _elements = new CanvasElement[64];
    private int _elementCount;

    public int SortOrder { get; set; }

    /// <summary>The reference size a canvas lays out in unless the scene sets another.</summary>
    public static readonly Vector2 DefaultReferenceResolution = new(1920f, 1080f);

    public const float DefaultMatchWidthOrHeight = 0.5f;

    public Vector2 ReferenceResolution { get; set; } = DefaultReferenceResolution;

    /// <summary>0 follows the width, 1 the height.</summary>
    public float MatchWidthOrHeight { get; set; } = DefaultMatchWidthOrHeight;

    /// <summary>Window pixels per canvas unit.</summary>
    public float ScaleFactor
    {
        get
        {
            var screen = World.Screen;
            return RectMath.ScaleFactor(new Vector2(screen.Width, screen.Height), ReferenceResolution, MatchWidthOrHeight);
        }
    }

    /// <summary>The whole window, in canvas units.</summary>
    public ScreenRect RootRect
    {
        get
        {
            var screen = World.Screen;
            float scale = ScaleFactor;
            return new ScreenRect(0f, 0f, screen.Width / scale, screen.Height / scale);
        }
    }

    /// <summary>The graphics as of the last <see cref="BuildElements"/>, in drawing order.</summary>
    public ReadOnlySpan<CanvasElement> Elements => _elements.AsSpan(0, _elementCount);

    /// <summary>
    /// Walks the subtree now: lays out layout groups, resolves every rectangle and multiplies group opacity.
    /// Only enabled graphics on active objects are listed. Allocation-free once the list has grown to size.
    /// </summary>
    public ReadOnlySpan<CanvasElement> BuildElements()
    {
        _elementCount = 0;
        float scale = ScaleFactor;
        Walk(Transform, RootRect, new Mapping(new Vector2(scale), Vector2.Zero), 1f, true, isRoot: true);
        return Elements;
    }

    protected override void OnEnable() => World.Ui.Register(this);

    protected override void OnDisable()
    {
        World.Ui.Unregister(this);
        _elementCount = 0;
    }

    private void Walk(Transform transform, ScreenRect parentRect, Mapping toPixels, float opacity, bool blocks, bool isRoot)
    {
        var gameObject = transform.GameObject;
        if (!gameObject.ActiveSelf || (!isRoot && gameObject.GetComponent<Canvas>() is not null))
        {
            // A canvas further down draws itself.
            return;
        }

        var components = gameObject.Components;
        ScreenRect rect = parentRect;
        Vector2 pivot = new(0.5f, 0.5f);
        LayoutGroup? layout = null;
        for (int i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case RectTransform rectTransform when !isRoot:
                    rect = rectTransform.ResolveIn(parentRect);
                    pivot = rectTransform.Pivot;
                    break;
                case CanvasGroup group when group.Enabled:
                    opacity *= group.Alpha;
                    blocks &= group.BlocksRaycasts;
                    break;
                case LayoutGroup group when group.Enabled:
                    layout = group;
                    break;
            }
        }

        layout?.Arrange(rect);
        Vector3 localScale = transform.LocalScale;
        if (!isRoot && (localScale.X != 1f || localScale.Y != 1f))
        {
            toPixels = toPixels.ScaledAbout(rect.Min + rect.Size * pivot, new Vector2(localScale.X, localScale.Y));
        }

        ScreenRect pixels = RectMath.Map(rect, toPixels.Scale, toPixels.Offset);
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is Graphic graphic && graphic.IsActiveAndEnabled)
            {
                Add(new CanvasElement(graphic, pixels, opacity, blocks && graphic.RaycastTarget, MathF.Abs(toPixels.Scale.Y)));
            }
        }

        for (int i = 0; i < transform.ChildCount; i++)
        {
            Walk(transform.GetChild(i), rect, toPixels, opacity, blocks, isRoot: false);
        }
    }

    /// <summary>Canvas units to pixels, per axis: x * Scale + Offset.</summary>
    private readonly record struct Mapping(Vector2 Scale, Vector2 Offset)
    {
        /// <summary>This mapping applied after scaling by <paramref name="factor"/> about <paramref name="point"/>.</summary>
        public Mapping ScaledAbout(Vector2 point, Vector2 factor) =>
            new(Scale * factor, point * (Vector2.One - factor) * Scale + Offset);
    }

    private void Add(in CanvasElement element)
    {
        if (_elementCount == _elements.Length)
        {
            Array.Resize(ref _elements, _elements.Length * 2);
        }

        _elements[_elementCount++] = element;
    }
}
