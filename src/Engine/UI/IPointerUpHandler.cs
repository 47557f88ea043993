namespace Cindervale.Engine.UI;

/// <summary>Told when a pointer that went down on this object is lifted, wherever it is then.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData eventData);
}
