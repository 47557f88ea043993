using Cindervale.Engine.Core;
using Cindervale.Engine.Physics;

namespace Tarnveld;

/// <summary>A trigger zone that fires for colliders whose own object carries a <typeparamref name="T"/> marker.</summary>
public abstract class Trigger<T> : Component
    where T : Component
{
    private T? _triggerCollidersHandler;

    /// <summary>The marker that last fired this zone.</summary>
    public bool TryGetCollidersHandler(out T? handler)
    {
        handler = _triggerCollidersHandler;
        return EngineObject.IsAlive(handler);
    }

    protected abstract void Trig(T trigger);

    protected override void OnTriggerEnter(Collider other) => Connect(other);

    /// <summary>Only the collider's own object is searched, not its parents or children.</summary>
    protected void Connect(Collider other)
    {
        var handler = other.GameObject.GetComponent<T>();
        if (handler is null)
        {
            return;
        }
        Trig(handler);
        _triggerCollidersHandler = handler;
    }
}
