using Cindervale.Engine.Core;

namespace Cindervale.Engine.Physics;

/// <summary>The world's rigid bodies and colliders, stepped by the frame loop at the fixed rate.</summary>
public sealed class PhysicsWorld
{
    internal PhysicsWorld(World world)
    {
        World = world;
    }

    public World World { get; }

    internal void Step(float deltaTime)
    {
    }

    internal void DispatchCallbacks()
    {
    }
}
