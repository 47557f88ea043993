using System.Numerics;
using Cindervale.Engine.Core;
using Cindervale.Engine.UI;

namespace Tarnveld;

/// <summary>
/// A floating joystick drawn where the finger lands: the background sits at the touch-down point and the handle
/// follows the finger up to <see cref="maxClampedDistance"/> pixels from it. Its value is kept for display only.
/// </summary>
public sealed class CharacterMobileJoystickRectangle : Component, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    private const float MinimumLength = 1e-5f;

    /// <summary>Furthest the handle moves from the touch-down point (screen pixels).</summary>
    public float maxClampedDistance = 50f;

    public Image? backgroundJoystickImage;

    public Image? handleJoystickImage;

    /// <summary>Show the images only while a finger is down.</summary>
    public bool hideGraphics = true;

    public bool rotateHandle = true;

    /// <summary>Any offset gives a full-strength value.</summary>
    public bool normalize = true;

    private Vector2 _startJoystickPosition;
    private Quaternion _startHandleRotation;
    private Vector2 _joystickPosition;
    private bool _joystickActive;
    private Vector2 _resultValue;

    public float Horizontal => _resultValue.X;

    public float Vertical => _resultValue.Y;

    public void OnPointerDown(PointerEventData eventData)
    {
        SetJoystickActive(true);
        _joystickPosition = eventData.Position;
        Place(Background, _joystickPosition);
        Place(Handle, _joystickPosition);
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!_joystickActive)
        {
            return;
        }
        var offset = eventData.Position - _joystickPosition;
        var length = offset.Length();
        var distance = MathF.Min(length, maxClampedDistance);
        var direction = length > MinimumLength ? offset / length : Vector2.Zero;
        var reach = direction * distance;
        Place(Handle, _joystickPosition + reach);
        var value = reach / maxClampedDistance;
        if (normalize)
        {
            var valueLength = value.Length();
            value = valueLength > MinimumLength ? value / valueLength : Vector2.Zero;
        }
        _resultValue = value;
        if (rotateHandle && IsAlive(handleJoystickImage) && reach != Vector2.Zero)
        {
            // Turns the handle's right axis toward the finger, in the screen plane.
            handleJoystickImage.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.Atan2(reach.Y, reach.X));
        }
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        _resultValue = Vector2.Zero;
        Place(Background, _startJoystickPosition);
        Place(Handle, _startJoystickPosition);
        if (IsAlive(handleJoystickImage))
        {
            handleJoystickImage.Transform.Rotation = _startHandleRotation;
        }
        SetJoystickActive(false);
    }

    protected override void Start()
    {
        if (Background is { } background)
        {
            _startJoystickPosition = ScreenPosition(background);
        }
        if (IsAlive(handleJoystickImage))
        {
            _startHandleRotation = handleJoystickImage.Transform.Rotation;
        }
        SetJoystickActive(false);
    }

    private RectTransform? Background => RectOf(backgroundJoystickImage);

    private RectTransform? Handle => RectOf(handleJoystickImage);

    private static RectTransform? RectOf(Image? image) => IsAlive(image) ? image.GetComponent<RectTransform>() : null;

    private static void Place(RectTransform? rect, Vector2 pixels) => rect?.SetScreenPosition(pixels);

    /// <summary>Where the rectangle's pivot lies, in window pixels.</summary>
    internal static Vector2 ScreenPosition(RectTransform rect)
    {
        var screen = rect.ScreenRect;
        return screen.Min + screen.Size * rect.Pivot;
    }

    private void SetJoystickActive(bool active)
    {
        if (hideGraphics)
        {
            if (IsAlive(backgroundJoystickImage))
            {
                backgroundJoystickImage.Enabled = active;
            }
            if (IsAlive(handleJoystickImage))
            {
                handleJoystickImage.Enabled = active;
            }
        }
        _joystickActive = active;
    }
}
