/*
 * Checks that TriggerAndCollision passes physics contacts on as events only when the other
 * collider's layer is in the matching mask. The trigger tests build a zone with Zone, move a ball
 * through it with PassThrough and compare the event names gathered in _trace. The collision test
 * drops a crate onto a floor that carries the relay and counts the events. xUnit makes a new
 * instance of the class per test case, so _trace starts empty each time.
 */
using System.Numerics;
using Cindervale.Engine.Core;
using Cindervale.Engine.Physics;
using Cindervale.Platform.Effects;

namespace Cindervale.Platform.Tests.Effects;

public sealed class TriggerAndCollisionTests : IDisposable
{
    private const int PlayerLayer = 8;
    private const int PropLayer = 9;

    private readonly HeadlessHost _host = new(frameSeconds: 0.02);
    private readonly List<string> _trace = new();

    public void Dispose() => _host.Dispose();

    private TriggerAndCollision Zone(int mask)
    {
        var zone = _host.World.CreateObject("zone");
        var box = zone.AddComponent<BoxCollider>();
        // The box is 2 wide around the origin, so it covers -1 to 1 on each axis. A ball of radius
        // 0.5 at x = -5 or 5 is well clear of it.
        box.Size = new Vector3(2f);
        box.IsTrigger = true;
        var relay = zone.AddComponent<TriggerAndCollision>();
        relay.TriggerLayerMask = mask;
        relay.OnTriggerEnterEvent += () => _trace.Add("enter");
        relay.OnTriggerStayEvent += () => _trace.Add("stay");
        relay.OnTriggerExitEvent += () => _trace.Add("exit");
        // Trigger contacts must not be reported as collisions too; if one were, "collision" would
        // show up in the trace and break the comparison.
        relay.OnCollisionEnterEvent += () => _trace.Add("collision");
        return relay;
    }

    private Transform Ball(int layer)
    {
        var ball = _host.World.CreateObject("ball");
        ball.Layer = layer;
        ball.Transform.Position = new Vector3(-5f, 0f, 0f);
        ball.AddComponent<SphereCollider>().Radius = 0.5f;
        var body = ball.AddComponent<Rigidbody>();
        // Kinematic and without gravity, the ball moves only when the test sets its position, so
        // the frame in which it enters or leaves is known.
        body.IsKinematic = true;
        body.UseGravity = false;
        return ball.Transform;
    }

    /// <summary>Outside, into the zone for two steps, out again.</summary>
    private void PassThrough(Transform ball)
    {
        // One frame outside first, so that the move to the origin counts as an entry. Of the two
        // frames inside, the first gives "enter" and the second "stay".
        _host.RunFrames(1);
        ball.Position = Vector3.Zero;
        _host.RunFrames(2);
        ball.Position = new Vector3(5f, 0f, 0f);
        _host.RunFrames(2);
    }

    /// <summary>
    /// Each row holds the ball's layer, the mask and the expected events. Layer n is bit n, so
    /// layer 8 needs the bit worth 256. The value 1 &lt;&lt; 31 is a negative int, so a check such
    /// as (mask &amp; bit) &gt; 0 would miss layer 31; -1 has every bit set and 0 has none.
    /// </summary>
    public static TheoryData<int, int, string[]> MaskCases => new()
    {
        { PlayerLayer, 1 << PlayerLayer, new[] { "enter", "stay", "exit" } },
        { PlayerLayer, (1 << PlayerLayer) | (1 << PropLayer), new[] { "enter", "stay", "exit" } },
        { PropLayer, 1 << PlayerLayer, Array.Empty<string>() },
        { PlayerLayer, 0, Array.Empty<string>() },
        { 0, -1, new[] { "enter", "stay", "exit" } },
        { 31, 1 << 31, new[] { "enter", "stay", "exit" } },
    };

    [Theory]
    [MemberData(nameof(MaskCases))]
    public void TriggerEvents_FireOnlyForCollidersOnMaskLayers(int ballLayer, int mask, string[] expected)
    {
        Zone(mask);
        PassThrough(Ball(ballLayer));
        Assert.Equal(expected, _trace);
    }

    [Fact]
    public void DisabledRelay_RaisesNothing()
    {
        var relay = Zone(1 << PlayerLayer);
        // The mask does match the ball's layer here, so only the disabled state can keep the trace
        // empty.
        relay.Enabled = false;
        PassThrough(Ball(PlayerLayer));
        Assert.Empty(_trace);
    }

    [Fact]
    public void NewRelay_ReportsEveryLayer()
    {
        var relay = _host.World.CreateObject("zone").AddComponent<TriggerAndCollision>();
        Assert.Equal((-1, -1), (relay.TriggerLayerMask, relay.CollisionLayerMask));
    }

    [Theory]
    [InlineData(PlayerLayer, 1 << PlayerLayer, 1)]
    [InlineData(PropLayer, 1 << PlayerLayer, 0)]
    public void CollisionEnter_FiresOnlyForCollidersOnCollisionMaskLayers(int crateLayer, int mask, int expected)
    {
        var floor = _host.World.CreateObject("floor");
        // Centred at -0.5 and 1 thick, the floor has its top at y = 0. The crate's underside
        // starts at 0.5, so it begins apart from the floor and has to fall to touch it.
        floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
        floor.AddComponent<BoxCollider>().Size = new Vector3(20f, 1f, 20f);
        var relay = floor.AddComponent<TriggerAndCollision>();
        relay.CollisionLayerMask = mask;
        relay.OnCollisionEnterEvent += () => _trace.Add("collision");

        var crate = _host.World.CreateObject("crate");
        crate.Layer = crateLayer;
        crate.Transform.Position = new Vector3(0f, 1f, 0f);
        crate.AddComponent<BoxCollider>().Size = Vector3.One;
        crate.AddComponent<Rigidbody>();
        // 60 frames of 0.02 s are 1.2 s, ample for a half-unit fall. The count must be exactly 1,
        // so resting on the floor may not raise the event again.
        _host.RunFrames(60);

        Assert.Equal(expected, _trace.Count);
    }
}
