using Cindervale.Engine.Core;

namespace Cindervale.Engine.UI;

/// <summary>A row of an open dropdown list, or the screen-wide catcher beneath it.</summary>
internal sealed class DropdownOption : Component, IPointerClickHandler
{
    public const int Outside = -1;

    private Dropdown? _owner;
    private int _index;

    public void Set(Dropdown owner, int index)
    {
        _owner = owner;
        _index = index;
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (EngineObject.IsAlive(_owner))
        {
            _owner.Choose(_index);
        }
    }
}
