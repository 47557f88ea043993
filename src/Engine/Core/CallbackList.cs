using System.Diagnostics;

namespace Cindervale.Engine.Core;

/// <summary>
/// Components that take one per-frame callback. Removal leaves a hole so a running pass is not disturbed;
/// holes are closed once per frame. Components added during a pass wait for the next one.
/// </summary>
internal sealed class CallbackList
{
    private readonly Func<ComponentState, int> _getSlot;
    private readonly Action<ComponentState, int> _setSlot;
    private Component?[] _items = new Component?[64];
    private int _count;
    private int _holes;

    public CallbackList(Func<ComponentState, int> getSlot, Action<ComponentState, int> setSlot)
    {
        _getSlot = getSlot;
        _setSlot = setSlot;
    }

    public int Count => _count - _holes;

    /// <summary>The end of the range a pass should visit, taken before the pass starts.</summary>
    public int End => _count;

    public Component? this[int index] => _items[index];

    public void Add(Component component)
    {
        Debug.Assert(_getSlot(component.State) < 0, "component already listed");
        if (_count == _items.Length)
        {
            Array.Resize(ref _items, _count * 2);
        }
        _setSlot(component.State, _count);
        _items[_count++] = component;
    }

    public void Remove(Component component)
    {
        var slot = _getSlot(component.State);
        if (slot < 0)
        {
            return;
        }
        _items[slot] = null;
        _setSlot(component.State, -1);
        _holes++;
    }

    /// <summary>Closes the holes, keeping order; only call between passes.</summary>
    public void Compact()
    {
        if (_holes == 0)
        {
            return;
        }
        var write = 0;
        for (var read = 0; read < _count; read++)
        {
            var item = _items[read];
            if (item is null)
            {
                continue;
            }
            _items[write] = item;
            _setSlot(item.State, write);
            write++;
        }
        Array.Clear(_items, write, _count - write);
        _count = write;
        _holes = 0;
    }
}
