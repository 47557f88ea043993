using Cindervale.Engine.Core;
using Cindervale.Engine.UI;

namespace Cindervale.Platform.InputMapping;

/// <summary>
/// An on-screen button on a UI rectangle. A finger going down on it raises <see cref="ButtonDown"/>, lifting it
/// raises <see cref="ButtonUp"/>. While held, <see cref="Value"/> ramps from 0 to 1 over <see cref="rampSeconds"/> of
/// real time, each change raised through <see cref="ValueChanged"/>; it returns to 0 on release or
/// <see cref="ClearValue"/> (and ramps again from 0 if still held). When <see cref="actionName"/> is set the
/// button feeds that action with 1 while held.
/// </summary>
public sealed class TouchButton : Component, IPointerDownHandler, IPointerUpHandler
{
    public int playerId;

    /// <summary>The action fed while held, e.g. "Jump"; empty feeds none.</summary>
    public string actionName = "";

    /// <summary>Seconds of holding for the value to go from 0 to 1.</summary>
    public float rampSeconds = 1f;

    private readonly ActionFeed _feed = new();
    private int _pointerId = NoPointer;

    private const int NoPointer = int.MinValue;
    private const float RampTolerance = 1e-4f;

    public event Action? ButtonDown;

    public event Action? ButtonUp;

    /// <summary>Raised with the held value (0..1) whenever it changes.</summary>
    public event Action<float>? ValueChanged;

    public bool IsPressed => _pointerId != NoPointer;

    /// <summary>The held value, 0..1.</summary>
    public float Value { get; private set; }

    /// <summary>Sets the held value back to 0; a held button ramps again from there.</summary>
    public void ClearValue() => SetValue(0f);

    public void OnPointerDown(PointerEventData eventData)
    {
        if (IsPressed)
        {
            return;
        }
        _pointerId = eventData.PointerId;
        _feed.Value = 1f;
        ButtonDown?.Invoke();
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (eventData.PointerId == _pointerId)
        {
            Release();
        }
    }

    protected override void OnEnable() => _feed.Connect(playerId, actionName);

    protected override void OnDisable()
    {
        if (IsPressed)
        {
            Release();
        }
        _feed.Disconnect();
    }

    protected override void Update()
    {
        if (IsPressed && Value < 1f)
        {
            var step = rampSeconds > 0f ? Time.UnscaledDeltaTime / rampSeconds : 1f;
            var next = Value + step;
            // Sums of frame steps fall a rounding short of 1; the top of the ramp is exactly 1.
            SetValue(next >= 1f - RampTolerance ? 1f : next);
        }
    }

    private void Release()
    {
        _pointerId = NoPointer;
        _feed.Value = 0f;
        SetValue(0f);
        ButtonUp?.Invoke();
    }

    private void SetValue(float value)
    {
        if (value == Value)
        {
            return;
        }
        Value = value;
        ValueChanged?.Invoke(value);
    }
}
