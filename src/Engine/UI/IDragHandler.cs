namespace Cindervale.Engine.UI;

/// <summary>Told each frame a pointer that went down on this object moves, until it is lifted.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEventData eventData);
}
