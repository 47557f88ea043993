using Cindervale.Engine.Core;
using Cindervale.Engine.UI;

namespace Tarnveld;

/// <summary>An on-screen jump button: pressed from pointer down to pointer up.</summary>
public sealed class CharacterMobileJumpButtonRectangle : Component, IPointerDownHandler, IPointerUpHandler
{
    public bool IsPressed { get; private set; }

    public void OnPointerDown(PointerEventData eventData) => IsPressed = true;

    public void OnPointerUp(PointerEventData eventData) => IsPressed = false;
}
