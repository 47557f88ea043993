/*
 * Wraps a HeadlessHost whose frame lasts 0.02 s, so that a test can count physics steps by
 * counting frames. Builders create objects with colliders, bodies and recorders in its world, and
 * Steps then advances it. Recorders read StepCount from here to stamp their events.
 */
using System.Numerics;
using Cindervale.Engine.Core;
using Cindervale.Engine.Physics;

namespace Cindervale.Engine.Tests.Physics;

/// <summary>A headless world with one physics step per frame and builders for the small scenes these tests need.</summary>
public sealed class PhysicsScene : IDisposable
{
    public PhysicsScene() => Host = new HeadlessHost(frameSeconds: 0.02);

    public HeadlessHost Host { get; }

    public void Dispose() => Host.Dispose();

    public World World => Host.World;

    /// <summary>Physics steps run so far (one per frame).</summary>
    public int StepCount { get; private set; }

    public void Steps(int count)
    {
        for (int i = 0; i < count; i++)
        {
            // Raised before the frame runs, so callbacks in the first step see 1.
            StepCount++;
            Host.RunFrames(1);
        }
    }

    public T Box<T>(string name, Vector3 position, Vector3 size, bool trigger = false, Transform? parent = null)
        where T : Collider, new()
    {
        GameObject gameObject = World.CreateObject(name, parent);
        // A world position, so a parented object lands here wherever its parent stands.
        gameObject.Transform.Position = position;
        T collider = gameObject.AddComponent<T>();
        collider.IsTrigger = trigger;
        if (collider is BoxCollider box)
        {
            box.Size = size;
        }
        else if (collider is SphereCollider sphere)
        {
            // Size is read as a diameter from X alone: Vector3.One gives a radius of 0.5. Collider
            // types other than box and sphere ignore it.
            sphere.Radius = size.X / 2f;
        }

        return collider;
    }

    public BoxCollider StaticBox(string name, Vector3 position, Vector3 size, bool trigger = false) =>
        Box<BoxCollider>(name, position, size, trigger);

    /// <summary>
    /// One metre thick and centred at -0.5, which puts the top at y = 0.
    /// </summary>
    public BoxCollider Floor() => StaticBox("floor", new Vector3(0f, -0.5f, 0f), new Vector3(40f, 1f, 40f));

    /// <summary>A body with one collider of type <typeparamref name="T"/> (sphere: diameter = size.X).</summary>
    public Rigidbody Body<T>(string name, Vector3 position, Vector3 size, bool kinematic = false, bool gravity = true)
        where T : Collider, new()
    {
        Collider collider = Box<T>(name, position, size);
        Rigidbody body = collider.GameObject.AddComponent<Rigidbody>();
        body.IsKinematic = kinematic;
        body.UseGravity = gravity;
        return body;
    }

    public PairRecorder Recorder(GameObject target)
    {
        PairRecorder recorder = target.AddComponent<PairRecorder>();
        recorder.Scene = this;
        return recorder;
    }
}
