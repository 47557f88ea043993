using Cindervale.Engine.Core;
using Cindervale.Engine.UI;

namespace Cindervale.Platform.Ads;

/// <summary>Passes a click on its rectangle to the overlay.</summary>
internal sealed class AdOverlayButton : Component, IPointerClickHandler
{
    public Action? Pressed { get; set; }

    void IPointerClickHandler.OnPointerClick(PointerEventData eventData) => Pressed?.Invoke();
}
