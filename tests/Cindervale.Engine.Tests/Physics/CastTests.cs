/*
 * Checks raycasts, sphere casts and overlap queries against static colliders: which collider they
 * report, at what distance, and how layer masks and the trigger flag filter them. Several tests
 * share the column built by Stack, with a trigger above a wall above the floor, so that each
 * filter uncovers a different collider. The others build their own scene to test a turned box,
 * colliders that come and go, and refused arguments.
 */
using System.Numerics;
using Cindervale.Engine.Physics;

namespace Cindervale.Engine.Tests.Physics;

public class CastTests
{
    private const int WallLayer = 5;
    /// <summary>
    /// Casts from here go straight down, so a hit at height y lies 10 - y away.
    /// </summary>
    private static readonly Vector3 Above = new(0f, 10f, 0f);

    // From above: a trigger at y 4 (top 4.5), a wall on layer 5 at y 2 (top 2.5), the floor (top 0).
    private static PhysicsScene Stack()
    {
        var scene = new PhysicsScene();
        scene.Floor();
        scene.StaticBox("zone", new Vector3(0f, 4f, 0f), Vector3.One, trigger: true);
        scene.StaticBox("wall", new Vector3(0f, 2f, 0f), Vector3.One).GameObject.Layer = WallLayer;
        scene.Steps(1);
        return scene;
    }

    /// <summary>
    /// The columns are mask, includeTriggers, expected object and its top. A mask has one bit per
    /// layer: -1 has them all set, 1 &lt;&lt; 5 only the wall's, and ~(1 &lt;&lt; 5) all but the
    /// wall's.
    /// </summary>
    public static TheoryData<int, bool, string, float> RayCases => new()
    {
        { -1, false, "wall", 2.5f },
        { -1, true, "zone", 4.5f },
        { ~(1 << WallLayer), false, "floor", 0f },
        { ~(1 << WallLayer), true, "zone", 4.5f },
        { 1 << WallLayer, true, "wall", 2.5f },
    };

    [Theory]
    [MemberData(nameof(RayCases))]
    public void Raycast_IgnoresTriggersUnlessAsked_AndKeepToTheMask(int mask, bool includeTriggers, string expected, float surfaceY)
    {
        PhysicsScene scene = Stack();

        // The direction has length 3 on purpose: the distance must still come out in world units,
        // which holds only if the query normalises it.
        Assert.True(scene.World.Physics.Raycast(Above, -Vector3.UnitY * 3f, out RaycastHit hit, 100f, mask, includeTriggers));

        Assert.Equal(expected, hit.Collider.GameObject.Name);
        // For the wall this is 10 - 2.5 = 7.5.
        Assert.Equal(10f - surfaceY, hit.Distance, 3);
        Assert.True(Vector3.Distance(new Vector3(0f, surfaceY, 0f), hit.Point) < 1e-3f, $"point {hit.Point}");
        Assert.True(hit.Normal.Y > 0.999f, $"normal {hit.Normal}");
    }

    [Theory]
    [MemberData(nameof(RayCases))]
    public void SphereCast_IgnoresTriggersUnlessAsked_AndKeepToTheMask(int mask, bool includeTriggers, string expected, float surfaceY)
    {
        PhysicsScene scene = Stack();
        const float radius = 0.25f;

        Assert.True(scene.World.Physics.SphereCast(Above, radius, -Vector3.UnitY, out RaycastHit hit, 100f, mask, includeTriggers));

        Assert.Equal(expected, hit.Collider.GameObject.Name);
        // The distance is how far the sphere's centre travels until its surface touches, so the
        // radius comes off: 10 - 2.5 - 0.25 = 7.25 for the wall. The hit point is still on the
        // surface.
        Assert.Equal(10f - surfaceY - radius, hit.Distance, 2);
        Assert.True(Vector3.Distance(new Vector3(0f, surfaceY, 0f), hit.Point) < 1e-2f, $"point {hit.Point}");
        Assert.True(hit.Normal.Y > 0.99f, $"normal {hit.Normal}");
    }

    [Fact]
    public void Casts_StopAtTheirDistance_AndSkipTheColliderTheyStartIn()
    {
        PhysicsScene scene = Stack();
        PhysicsWorld physics = scene.World.Physics;

        // The nearest solid surface is the wall's top, 7.5 away for the ray and 7.25 for the
        // sphere, both beyond 7. The zone at 5.5 is nearer but, being a trigger, is not reported
        // unless asked for.
        Assert.False(physics.Raycast(Above, -Vector3.UnitY, out _, 7f));
        Assert.False(physics.SphereCast(Above, 0.25f, -Vector3.UnitY, out _, 7f, LayerMask.All));
        // The ray starts at the centre of the wall, so the wall is passed over and the floor below
        // is the first hit.
        Assert.True(physics.Raycast(new Vector3(0f, 2f, 0f), -Vector3.UnitY, out RaycastHit fromInside));
        Assert.Equal("floor", fromInside.Collider.GameObject.Name);
    }

    [Theory]
    [InlineData(false, -1, new[] { "wall" })]
    [InlineData(true, -1, new[] { "wall", "zone" })]
    [InlineData(true, ~(1 << WallLayer), new[] { "zone" })]
    public void OverlapQueries_FindWhatTheyTouch_WithTheMaskAndTriggerFlag(bool includeTriggers, int mask, string[] expected)
    {
        PhysicsScene scene = Stack();
        var results = new Collider[8];

        // Spans the wall and the zone but stays above the floor.
        int boxCount = scene.World.Physics.OverlapBox(new Vector3(0f, 3f, 0f), new Vector3(0.2f, 1.2f, 0.2f), Quaternion.Identity, results, mask, includeTriggers);
        // Only the first boxCount entries belong to this query, and sorting the names keeps the
        // test free of the order in which colliders are found.
        Assert.Equal(expected, results.Take(boxCount).Select(c => c.GameObject.Name).Order());

        // The sphere spans y 2 to 4.4, reaching the wall's top at 2.5 and the zone's bottom at 3.5
        // but not the floor. It reuses the buffer, so the count alone tells which entries are new.
        int sphereCount = scene.World.Physics.OverlapSphere(new Vector3(0f, 3.2f, 0f), 1.2f, results, mask, includeTriggers);
        Assert.Equal(expected, results.Take(sphereCount).Select(c => c.GameObject.Name).Order());
    }

    [Fact]
    public void Overlap_StoresNoMoreThanTheBufferHolds()
    {
        PhysicsScene scene = Stack();
        var results = new Collider[1];

        // Wall, zone and floor are all in reach, yet the return value is the number stored, not
        // the number found, so callers can loop up to it.
        Assert.Equal(1, scene.World.Physics.OverlapSphere(new Vector3(0f, 2f, 0f), 5f, results, LayerMask.All, includeTriggers: true));
        Assert.NotNull(results[0]);
    }

    [Fact]
    public void TurnedOverlapBox_MissesWhatOnlyItsUnturnedShapeWouldTouch()
    {
        using var scene = new PhysicsScene();
        scene.StaticBox("post", new Vector3(1.2f, 0f, 0f), new Vector3(0.2f, 4f, 0.2f));
        scene.Steps(1);
        var results = new Collider[4];
        // The post covers x 1.1 to 1.3, within the box's reach of 1.4 along x. A quarter turn
        // about y swings the long side onto z and leaves a reach of only 0.1.
        var halfExtents = new Vector3(1.4f, 0.1f, 0.1f);

        Assert.Equal(1, scene.World.Physics.OverlapBox(Vector3.Zero, halfExtents, Quaternion.Identity, results, LayerMask.All));
        Assert.Equal(0, scene.World.Physics.OverlapBox(Vector3.Zero, halfExtents, Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f), results, LayerMask.All));
    }

    [Fact]
    public void DestroyedCollider_LeavesTheWorld_AndCreatedOneJoins()
    {
        using var scene = new PhysicsScene();
        BoxCollider first = scene.StaticBox("first", Vector3.Zero, Vector3.One);
        scene.Steps(1);
        Assert.True(scene.World.Physics.Raycast(Above, -Vector3.UnitY, out _));

        scene.World.Destroy(first.GameObject);
        // Destruction is followed by a step before the query, while the new collider below is
        // found without one.
        scene.Steps(1);
        Assert.False(scene.World.Physics.Raycast(Above, -Vector3.UnitY, out _));

        scene.StaticBox("second", Vector3.Zero, Vector3.One);
        Assert.True(scene.World.Physics.Raycast(Above, -Vector3.UnitY, out RaycastHit hit));
        Assert.Equal("second", hit.Collider.GameObject.Name);
    }

    public static TheoryData<string> BadQueries => new() { "zero direction", "NaN origin", "negative distance", "zero radius", "negative half extents" };

    [Theory]
    [MemberData(nameof(BadQueries))]
    public void BadQueryArguments_Throw_SayingWhatWasWrong(string what)
    {
        // The scene holds no colliders, so the arguments have to be checked before any early
        // answer for an empty world.
        var physics = new PhysicsScene().World.Physics;
        var results = new Collider[1];
        // The calls are wrapped in delegates so that they run inside the assertion, which can then
        // catch what they throw.
        Action query = what switch
        {
            "zero direction" => () => physics.Raycast(Vector3.Zero, Vector3.Zero, out _),
            "NaN origin" => () => physics.Raycast(new Vector3(float.NaN, 0f, 0f), Vector3.UnitY, out _),
            "negative distance" => () => physics.Raycast(Vector3.Zero, Vector3.UnitY, out _, -1f),
            "zero radius" => () => physics.SphereCast(Vector3.Zero, 0f, Vector3.UnitY, out _, 1f, LayerMask.All),
            _ => () => physics.OverlapBox(Vector3.Zero, new Vector3(-1f), Quaternion.Identity, results, LayerMask.All),
        };

        // ThrowsAny also accepts subclasses such as ArgumentOutOfRangeException, so the test fixes
        // the family of the error but not its exact type.
        ArgumentException error = Assert.ThrowsAny<ArgumentException>(query);
        Assert.False(string.IsNullOrWhiteSpace(error.Message));
    }
}
