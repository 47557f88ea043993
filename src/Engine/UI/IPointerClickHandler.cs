namespace Cindervale.Engine.UI;

/// <summary>Told when a pointer goes down and is lifted on this same object.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData eventData);
}
