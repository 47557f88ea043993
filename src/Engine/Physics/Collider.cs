using Cindervale.Engine.Core;

namespace Cindervale.Engine.Physics;

/// <summary>Base of the shapes that take part in collisions and triggers.</summary>
public abstract class Collider : Component
{
    public bool IsTrigger { get; set; }
}
