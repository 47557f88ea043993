/*
 * Advances a headless host for the movement tests and fills its world with boxes and walkers.
 * Steps and Seconds both end in Host.RunFrames, so nothing moves between those calls, and a test
 * can build or change objects there.
 */
using System.Numerics;
using Cindervale.Engine.Core;
using Cindervale.Engine.Physics;
using Cindervale.Platform.Movement;
using Cindervale.TestSupport;

namespace Cindervale.Platform.Tests.Movement;

/// <summary>A headless world with one physics step per frame, and builders for walkers and course pieces.</summary>
public sealed class MovementWorld
{
    public const float Step = 0.02f;

    public MovementWorld() => Host = new HeadlessHost(frameSeconds: Step);

    public HeadlessHost Host { get; }

    public World World => Host.World;

    public void Steps(int count) => Host.RunFrames(count);

    /// <summary>
    /// Rounds because the float division can land just under a whole number, where a plain cast
    /// would lose a frame. 0.3 s gives 15 steps.
    /// </summary>
    public void Seconds(float seconds) => Host.RunFrames((int)MathF.Round(seconds / Step));

    public BoxCollider Box(string name, Vector3 center, Vector3 size, Quaternion? rotation = null)
    {
        var gameObject = World.CreateObject(name);
        gameObject.Transform.Position = center;
        // Null stands for no rotation, because a default Quaternion is all zeros and not a valid
        // rotation.
        gameObject.Transform.Rotation = rotation ?? Quaternion.Identity;
        var box = gameObject.AddComponent<BoxCollider>();
        box.Size = size;
        return box;
    }

    /// <summary>A 60 m square floor whose top is at y = 0.</summary>
    public BoxCollider Floor() => Box("floor", new Vector3(0f, -0.5f, 0f), new Vector3(60f, 1f, 60f));

    public Walker Walker(Vector3 feet, Quaternion? rotation = null)
    {
        var gameObject = World.CreateObject("player");
        // Placed before the components are added, so that they wake at the requested spot.
        gameObject.Transform.Position = feet;
        gameObject.Transform.Rotation = rotation ?? Quaternion.Identity;
        var mover = gameObject.AddComponent<Mover>();
        var input = gameObject.AddComponent<ScriptedCharacterInput>();
        var controller = gameObject.AddComponent<AdvancedWalkerController>();
        return new Walker(gameObject, mover, input, controller);
    }
}
