/*
 * Moves walkers in and out of a trigger box by setting their positions and checks the list of
 * bodies that RiderZone keeps. Walkers start 10 m away, outside the zone, and a few steps follow
 * every move so that physics can report the entry or exit.
 */
using System.Numerics;
using Cindervale.Engine.Physics;
using Cindervale.Platform.Movement;

namespace Cindervale.Platform.Tests.Movement;

public class RiderZoneTests
{
    private readonly MovementWorld _world = new();

    private RiderZone Zone()
    {
        // Reaches 3 m from the centre along X and Z, and from the floor up to 2 m.
        var trigger = _world.Box("zone", new Vector3(0f, 1f, 0f), new Vector3(6f, 2f, 6f));
        trigger.IsTrigger = true;
        return trigger.GameObject.AddComponent<RiderZone>();
    }

    [Fact]
    public void Zone_ListsOneEntryPerQualifyingCollider_AndDropsOnePerExit()
    {
        _world.Floor();
        var zone = Zone();
        var walker = _world.Walker(new Vector3(10f, 0f, 0f));
        // A second collider on the mover's own object qualifies too; one on a child object does not.
        walker.GameObject.AddComponent<SphereCollider>().Center = new Vector3(0f, 1.5f, 0f);
        var child = _world.World.CreateObject("hat", walker.GameObject.Transform);
        child.Transform.LocalPosition = new Vector3(0f, 1.8f, 0f);
        child.AddComponent<SphereCollider>().Radius = 0.2f;
        // Stands inside the zone from the start and has a Rigidbody but no mover, so the list must
        // still be empty after five steps.
        var crate = _world.Box("crate", new Vector3(1.5f, 0.5f, 1.5f), Vector3.One);
        crate.GameObject.AddComponent<Rigidbody>();
        _world.Steps(5);
        Assert.Empty(zone.Riders);

        walker.GameObject.Transform.Position = new Vector3(0f, 0f, 0f);
        _world.Steps(3);
        // The same body twice, once for each collider on its own object. The hat is inside the
        // zone too, between 1.6 and 2 m up, and adds no third entry.
        Assert.Equal(new[] { walker.Body, walker.Body }, zone.Riders);

        walker.GameObject.Transform.Position = new Vector3(10f, 0f, 0f);
        _world.Steps(3);
        Assert.Empty(zone.Riders);
    }

    [Fact]
    public void TwoRiders_AreListedInOrderOfArrival_AndLeaveOneByOne()
    {
        _world.Floor();
        var zone = Zone();
        var first = _world.Walker(new Vector3(-10f, 0f, 0f));
        var second = _world.Walker(new Vector3(10f, 0f, 0f));
        _world.Steps(2);

        // The walker created second enters first, so order of arrival and order of creation give
        // different lists.
        second.GameObject.Transform.Position = new Vector3(1.5f, 0f, 0f);
        _world.Steps(2);
        first.GameObject.Transform.Position = new Vector3(-1.5f, 0f, 0f);
        _world.Steps(2);
        Assert.Equal(new[] { second.Body, first.Body }, zone.Riders);

        second.GameObject.Transform.Position = new Vector3(10f, 0f, 0f);
        _world.Steps(2);
        Assert.Equal(new[] { first.Body }, zone.Riders);
    }
}
