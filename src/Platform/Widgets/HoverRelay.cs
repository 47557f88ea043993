using Cindervale.Engine.Core;
using Cindervale.Engine.UI;

namespace Cindervale.Platform.Widgets;

/// <summary>Raises <see cref="OnEnter"/> when a pointer comes over its object and <see cref="OnExit"/> when it leaves.</summary>
public sealed class HoverRelay : Component, IPointerEnterHandler, IPointerExitHandler
{
    public event Action? OnEnter;

    public event Action? OnExit;

    void IPointerEnterHandler.OnPointerEnter(PointerEventData eventData) => OnEnter?.Invoke();

    void IPointerExitHandler.OnPointerExit(PointerEventData eventData) => OnExit?.Invoke();
}
