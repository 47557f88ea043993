namespace Cindervale.Engine.UI;

/// <summary>Told when a pointer leaves this object and its child graphics (or is lifted, for a touch).</summary>
public interface IPointerExitHandler
{
    void OnPointerExit(PointerEventData eventData);
}
