/*
 * Turns the pointer callbacks of its object into text lines, so a test can compare which objects
 * were called, in what order, with an expected list. The handlers share Write, which gives lines
 * such as "down Button -1"; a drag also carries its delta, as in "drag(30,0) Joystick 4".
 */
using Cindervale.Engine.Core;
using Cindervale.Engine.UI;

namespace Cindervale.Engine.Tests.UI;

internal sealed class PointerTrace : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler,
    IPointerEnterHandler, IPointerExitHandler, IDragHandler
{
    /// <summary>
    /// Settable so that several objects can append to one list, which keeps their callbacks in a
    /// single order.
    /// </summary>
    public List<string> Trace { get; set; } = new();

    public void OnPointerDown(PointerEventData eventData) => Write("down", eventData);

    public void OnPointerUp(PointerEventData eventData) => Write("up", eventData);

    public void OnPointerClick(PointerEventData eventData) => Write("click", eventData);

    public void OnPointerEnter(PointerEventData eventData) => Write("enter", eventData);

    public void OnPointerExit(PointerEventData eventData) => Write("exit", eventData);

    public void OnDrag(PointerEventData eventData) => Write($"drag({eventData.Delta.X},{eventData.Delta.Y})", eventData);

    private void Write(string kind, PointerEventData eventData) => Trace.Add($"{kind} {GameObject.Name} {eventData.PointerId}");
}
