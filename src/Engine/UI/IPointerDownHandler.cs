namespace Cindervale.Engine.UI;

/// <summary>A component told when a pointer goes down on its object or a child graphic.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData eventData);
}
