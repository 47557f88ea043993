using Cindervale.Engine.Core;
using Cindervale.Engine.UI;

namespace Cindervale.Platform.Widgets;

/// <summary>A UI button: raises <see cref="OnDown"/> when a pointer goes down on it and <see cref="OnClick"/> when it is lifted there.</summary>
public sealed class KitButton : Component, IPointerDownHandler, IPointerClickHandler
{
    public event Action? OnDown;

    public event Action? OnClick;

    /// <summary>The graphic that shows the button's state; the graphic on the same object unless set.</summary>
    public Graphic? TargetGraphic { get; set; }

    void IPointerDownHandler.OnPointerDown(PointerEventData eventData) => OnDown?.Invoke();

    void IPointerClickHandler.OnPointerClick(PointerEventData eventData) => OnClick?.Invoke();

    protected override void Awake()
    {
        if (!EngineObject.IsAlive(TargetGraphic))
        {
            TargetGraphic = GetComponent<Graphic>();
        }
    }
}
