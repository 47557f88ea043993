using System.Numerics;
using Cindervale.Engine.Core;
using Cindervale.Engine.Diagnostics;
using Cindervale.Engine.Input;

namespace Cindervale.Engine.UI;

/// <summary>
/// The world's screen-space UI: the enabled canvases, and pointer routing. Once per frame, after input is
/// read and before frame callbacks, the frame loop rebuilds every canvas and routes the mouse (button 0) or,
/// while fingers are down, each touch by finger id to the topmost raycast target under it. Handlers are
/// found on the hit object or its nearest ancestor that implements them: down, up (to the object that got
/// the down), click (down and up on the same object), enter/exit (every object left or entered, up to the
/// common ancestor) and drag (movement after a down). A handler that throws is logged, like every other
/// callback, and the routing goes on.
/// </summary>
public sealed class UiEventSystem
{
    // Every finger down plus every finger lifted this frame, and the mouse.
    private const int MaxPointers = InputSnapshot.MaxTouches * 2 + 1;

    private static readonly Action<IPointerDownHandler, PointerEventData> s_down = static (h, e) => h.OnPointerDown(e);
    private static readonly Action<IPointerUpHandler, PointerEventData> s_up = static (h, e) => h.OnPointerUp(e);
    private static readonly Action<IPointerClickHandler, PointerEventData> s_click = static (h, e) => h.OnPointerClick(e);
    private static readonly Action<IPointerEnterHandler, PointerEventData> s_enter = static (h, e) => h.OnPointerEnter(e);
    private static readonly Action<IPointerExitHandler, PointerEventData> s_exit = static (h, e) => h.OnPointerExit(e);
    private static readonly Action<IDragHandler, PointerEventData> s_drag = static (h, e) => h.OnDrag(e);

    private readonly List<Canvas> _canvases = new();
    private readonly PointerState[] _pointers = new PointerState[MaxPointers];
    private readonly PointerSample[] _samples = new PointerSample[MaxPointers];
    private readonly InputState _input;
    private readonly Log _log;

    internal UiEventSystem(InputState input, Log log)
    {
        _input = input;
        _log = log;
        for (int i = 0; i < _pointers.Length; i++)
        {
            _pointers[i] = new PointerState();
        }
    }

    /// <summary>Enabled canvases, lowest <see cref="Canvas.SortOrder"/> first (ties: first enabled first).</summary>
    public IReadOnlyList<Canvas> Canvases
    {
        get
        {
            SortCanvases();
            return _canvases;
        }
    }

    /// <summary>Whether any pointer was over a raycast target when this frame's pointers were routed.</summary>
    public bool IsPointerOverUi()
    {
        foreach (var pointer in _pointers)
        {
            if (pointer.InUse && pointer.OverUi)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Whether the pointer with this id (<see cref="PointerEventData.MousePointerId"/> or a finger id) is over UI this frame.</summary>
    public bool IsPointerOverUi(int pointerId)
    {
        foreach (var pointer in _pointers)
        {
            if (pointer.InUse && pointer.Data.PointerId == pointerId)
            {
                return pointer.OverUi;
            }
        }

        return false;
    }

    /// <summary>The object of the topmost raycast target at <paramref name="position"/> (pixels), as of the last rebuild.</summary>
    public GameObject? Raycast(Vector2 position)
    {
        for (int c = _canvases.Count - 1; c >= 0; c--)
        {
            ReadOnlySpan<CanvasElement> elements = _canvases[c].Elements;
            for (int i = elements.Length - 1; i >= 0; i--)
            {
                ref readonly CanvasElement element = ref elements[i];
                if (element.HitTestable && element.ScreenRect.Contains(position) && EngineObject.IsAlive(element.Graphic))
                {
                    return element.Graphic.GameObject;
                }
            }
        }

        return null;
    }

    internal void Register(Canvas canvas) => _canvases.Add(canvas);

    internal void Unregister(Canvas canvas) => _canvases.Remove(canvas);

    /// <summary>
    /// Routes this frame's pointers from the input state: the touches while any finger is down (or was just
    /// lifted), otherwise the mouse with button 0. A cancelled touch gets its up and exit but no click.
    /// </summary>
    internal void ProcessFrame()
    {
        int count = 0;
        if (_input.TouchCount > 0)
        {
            for (int i = 0; i < _input.TouchCount && count < _samples.Length; i++)
            {
                Touch touch = _input.GetTouch(i);
                if (touch.Phase != TouchPhase.Canceled)
                {
                    _samples[count++] = new PointerSample(touch.FingerId, touch.Position, touch.DeltaPosition,
                        touch.Phase == TouchPhase.Began, touch.Phase == TouchPhase.Ended);
                }
            }
        }
        else
        {
            _samples[count++] = new PointerSample(PointerEventData.MousePointerId, _input.MousePosition, _input.MouseDelta,
                _input.GetMouseButtonDown(0), _input.GetMouseButtonUp(0));
        }

        Route(_samples.AsSpan(0, count));
    }

    /// <summary>Rebuilds the canvases and routes the given pointers.</summary>
    internal void Route(ReadOnlySpan<PointerSample> samples)
    {
        SortCanvases();
        for (int i = 0; i < _canvases.Count; i++)
        {
            _canvases[i].BuildElements();
        }

        foreach (var pointer in _pointers)
        {
            pointer.Seen = false;
        }

        foreach (ref readonly PointerSample sample in samples)
        {
            if (StateFor(sample.PointerId) is { } pointer)
            {
                pointer.Seen = true;
                Route(pointer, sample);
            }
        }

        foreach (var pointer in _pointers)
        {
            if (pointer.InUse && !pointer.Seen)
            {
                // Gone without a release (a touch cut off, or the mouse while fingers are down).
                Release(pointer, null);
                Forget(pointer);
            }
        }
    }

    private void Route(PointerState pointer, in PointerSample sample)
    {
        PointerEventData data = pointer.Data;
        data.Position = sample.Position;
        data.Delta = sample.Delta;
        GameObject? hit = Raycast(sample.Position);
        pointer.OverUi = hit is not null;
        if (hit != pointer.Hovered)
        {
            ChangeHover(pointer, hit);
        }

        if (sample.Pressed)
        {
            data.PressPosition = sample.Position;
            pointer.Pressed = true;
            pointer.UpTarget = FindHandler<IPointerUpHandler>(hit);
            pointer.ClickTarget = FindHandler<IPointerClickHandler>(hit);
            pointer.DragTarget = FindHandler<IDragHandler>(hit);
            Send(FindHandler<IPointerDownHandler>(hit), data, s_down);
        }
        else if (pointer.Pressed && sample.Delta != Vector2.Zero)
        {
            Send(pointer.DragTarget, data, s_drag);
        }

        if (sample.Released && pointer.Pressed)
        {
            Release(pointer, hit);
            if (sample.PointerId != PointerEventData.MousePointerId)
            {
                // A lifted finger is no longer anywhere.
                Forget(pointer);
            }
        }
    }

    private void Release(PointerState pointer, GameObject? hit)
    {
        if (!pointer.Pressed)
        {
            return;
        }

        pointer.Pressed = false;
        Send(pointer.UpTarget, pointer.Data, s_up);
        if (pointer.ClickTarget is { } clickTarget && FindHandler<IPointerClickHandler>(hit) == clickTarget)
        {
            Send(clickTarget, pointer.Data, s_click);
        }

        pointer.UpTarget = null;
        pointer.ClickTarget = null;
        pointer.DragTarget = null;
    }

    private void Forget(PointerState pointer)
    {
        ChangeHover(pointer, null);
        pointer.Reset();
    }

    private void ChangeHover(PointerState pointer, GameObject? entered)
    {
        GameObject? left = pointer.Hovered;
        pointer.Hovered = entered;
        for (var t = EngineObject.IsAlive(left) ? left.Transform : null; t is not null; t = t.Parent)
        {
            if (entered is not null && entered.Transform.IsChildOf(t))
            {
                break;
            }

            Send(t.GameObject, pointer.Data, s_exit);
        }

        for (var t = entered?.Transform; t is not null; t = t.Parent)
        {
            if (EngineObject.IsAlive(left) && left.Transform.IsChildOf(t))
            {
                break;
            }

            Send(t.GameObject, pointer.Data, s_enter);
        }
    }

    private PointerState? StateFor(int pointerId)
    {
        PointerState? free = null;
        foreach (var pointer in _pointers)
        {
            if (pointer.InUse && pointer.Data.PointerId == pointerId)
            {
                return pointer;
            }

            free ??= pointer.InUse ? null : pointer;
        }

        if (free is not null)
        {
            free.InUse = true;
            free.Data.PointerId = pointerId;
        }

        return free;
    }

    private static GameObject? FindHandler<T>(GameObject? start)
        where T : class
    {
        for (var t = start?.Transform; t is not null; t = t.Parent)
        {
            if (HasHandler<T>(t.GameObject))
            {
                return t.GameObject;
            }
        }

        return null;
    }

    private static bool HasHandler<T>(GameObject gameObject)
        where T : class
    {
        var components = gameObject.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is T && components[i].IsActiveAndEnabled)
            {
                return true;
            }
        }

        return false;
    }

    private void Send<T>(GameObject? target, PointerEventData data, Action<T, PointerEventData> call)
        where T : class
    {
        if (!EngineObject.IsAlive(target))
        {
            return;
        }

        var components = target.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is T handler && components[i].IsActiveAndEnabled)
            {
                try
                {
                    call(handler, data);
                }
                catch (Exception exception)
                {
                    _log.Exception(exception);
                }
            }
        }
    }

    private void SortCanvases()
    {
        // Insertion sort: stable, allocation-free, and the list is short and nearly always sorted.
        for (int i = 1; i < _canvases.Count; i++)
        {
            Canvas current = _canvases[i];
            int j = i - 1;
            while (j >= 0 && _canvases[j].SortOrder > current.SortOrder)
            {
                _canvases[j + 1] = _canvases[j];
                j--;
            }

            _canvases[j + 1] = current;
        }
    }
}
