namespace Cindervale.Engine.UI;

/// <summary>Told when a pointer comes over this object or one of its child graphics.</summary>
public interface IPointerEnterHandler
{
    void OnPointerEnter(PointerEventData eventData);
}
