using System.Numerics;
using Cindervale.Engine.Core;
using Cindervale.Engine.Physics;
using Cindervale.Engine.Scenes;
using Cindervale.Platform.Movement;

namespace Cindervale.Game.Tests.CourseObjects;

/// <summary>
/// A headless scene built by the test, one physics step per frame (0.02 s), with builders for moving pieces: a
/// kinematic platform whose rider zone reaches 2 m above its top, a floating rider (a mover's body without gravity or
/// walker, moved only by what carries it) and a standing walker.
/// </summary>
public sealed class PieceScene : IDisposable
{
    public const float Step = 0.02f;
    public static readonly Vector3 PlatformSize = new(4f, 0.5f, 4f);

    public PieceScene(Action<SceneBuilder> build)
    {
        Host = new HeadlessHost(frameSeconds: Step);
        World.Scenes.Register(new SceneDefinition("Pieces", "Tests/Pieces", build));
        World.Scenes.Load("Pieces");
        Host.RunFrames(1);
    }

    public HeadlessHost Host { get; }

    public World World => Host.World;

    public void Steps(int count) => Host.RunFrames(count);

    public void Seconds(float seconds) => Host.RunFrames((int)MathF.Round(seconds / Step));

    public void Dispose() => Host.Dispose();

    /// <summary>A platform whose top centre is at <paramref name="top"/>, with <typeparamref name="TPiece"/> on it and <typeparamref name="TZone"/> on a child trigger above it.</summary>
    public static (TPiece Piece, TZone Zone) Platform<TPiece, TZone>(SceneBuilder builder, Vector3 top)
        where TPiece : Component, new()
        where TZone : Component, new()
    {
        var platform = builder.CreateObject(typeof(TPiece).Name);
        platform.Transform.Position = top - new Vector3(0f, PlatformSize.Y / 2f, 0f);
        platform.AddComponent<BoxCollider>().Size = PlatformSize;
        var body = platform.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        body.UseGravity = false;
        var zone = builder.CreateObject("Rider zone", platform.Transform);
        zone.Transform.LocalPosition = new Vector3(0f, PlatformSize.Y / 2f + 1f, 0f);
        var trigger = zone.AddComponent<BoxCollider>();
        trigger.Size = new Vector3(PlatformSize.X, 2f, PlatformSize.Z);
        trigger.IsTrigger = true;
        return (platform.AddComponent<TPiece>(), zone.AddComponent<TZone>());
    }

    public static Transform Point(SceneBuilder builder, string name, Vector3 position)
    {
        var point = builder.CreateObject(name);
        point.Transform.Position = position;
        return point.Transform;
    }

    /// <summary>A rider body that floats where it is put: only carrying moves it.</summary>
    public static Rigidbody FloatingRider(SceneBuilder builder, Vector3 feet)
    {
        var rider = builder.CreateObject("Rider");
        rider.Transform.Position = feet;
        var body = rider.AddComponent<Rigidbody>();
        rider.AddComponent<Mover>();
        return body;
    }

    /// <summary>A walker without input standing at <paramref name="feet"/>.</summary>
    public static Rigidbody StandingWalker(SceneBuilder builder, Vector3 feet)
    {
        var walker = builder.CreateObject("Walker");
        walker.Transform.Position = feet;
        var body = walker.AddComponent<Rigidbody>();
        walker.AddComponent<Mover>();
        walker.AddComponent<AdvancedWalkerController>();
        return body;
    }
}
