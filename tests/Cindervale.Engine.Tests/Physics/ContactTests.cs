/*
 * Checks when collision and trigger events start, repeat and end, and what each side of a pair is
 * told. Recorders on the GameObjects collect entries of the form event:other@step while the scene
 * runs, and the tests then filter, count or compare them. Recorders are added before the first
 * step so that no event is missed. Heights and step counts are chosen so that a touch, a rest or a
 * separation falls inside the run.
 */
using System.Numerics;
using Cindervale.Engine.Physics;

namespace Cindervale.Engine.Tests.Physics;

public class ContactTests
{
    [Fact]
    public void ContactEnter_ReachesBothSides_WithNormalsFacingEachSide()
    {
        using var scene = new PhysicsScene();
        BoxCollider floor = scene.Floor();
        Rigidbody ball = scene.Body<SphereCollider>("ball", new Vector3(0f, 2f, 0f), Vector3.One);
        PairRecorder floorSide = scene.Recorder(floor.GameObject);
        PairRecorder ballSide = scene.Recorder(ball.GameObject);

        scene.Steps(60);

        // Comparing the whole list also proves that there was just one enter, however many steps
        // the two stayed in touch.
        Assert.Equal(new[] { "ball" }, floorSide.Only("CollisionEnter").Select(Other));
        Assert.Equal(new[] { "floor" }, ballSide.Only("CollisionEnter").Select(Other));
        // Each side gets a normal pointing from the other object towards itself: up for the ball,
        // down for the floor.
        Assert.True(ballSide.LastNormal.Y > 0.99f, $"ball side normal {ballSide.LastNormal}");
        Assert.True(floorSide.LastNormal.Y < -0.99f, $"floor side normal {floorSide.LastNormal}");
        // The ball falls 1.5 m in about 28 of the 60 steps, leaving some 30 steps of contact to
        // report.
        Assert.True(floorSide.Count("CollisionStay") > 10);
    }

    [Fact]
    public void FallingBall_SeesTheFloorRisingTowardsIt_AsRelativeVelocity()
    {
        using var scene = new PhysicsScene();
        scene.Floor();
        Rigidbody ball = scene.Body<SphereCollider>("ball", new Vector3(0f, 3f, 0f), Vector3.One);
        var recorder = ball.GameObject.AddComponent<RelativeVelocityProbe>();

        scene.Steps(60);

        // The velocity is that of the other object as seen from this one, so a falling ball gets a
        // positive y. A 2.5 m fall ends near 7 m/s, well above the limit of 3.
        Assert.True(recorder.OnEnter.Y > 3f, $"relative velocity {recorder.OnEnter}");
    }

    [Fact]
    public void LiftedBall_ExitsAtTheNextStep_OnBothSides_AndRestingDoesNotExit()
    {
        using var scene = new PhysicsScene();
        BoxCollider floor = scene.Floor();
        Rigidbody ball = scene.Body<SphereCollider>("ball", new Vector3(0f, 0.6f, 0f), Vector3.One);
        PairRecorder floorSide = scene.Recorder(floor.GameObject);
        PairRecorder ballSide = scene.Recorder(ball.GameObject);
        scene.Steps(200);
        Assert.True(ball.IsSleeping);
        // A sleeping pair is still a touching pair, so falling asleep must not be reported as an
        // exit.
        Assert.Equal(0, floorSide.Count("CollisionExit"));

        ball.Transform.Position = new Vector3(0f, 10f, 0f);
        scene.Steps(1);

        // Steps are counted from the start of the scene: after 200 steps of rest, the exit must
        // come in step 201, the first after the ball was lifted.
        Assert.Equal(new[] { "CollisionExit:ball@201" }, floorSide.Only("CollisionExit"));
        Assert.Equal(new[] { "CollisionExit:floor@201" }, ballSide.Only("CollisionExit"));
        Assert.Equal(1, floorSide.Count("CollisionEnter"));
    }

    [Fact]
    public void SolidTurnedTrigger_EndsTheContact_AndStartsATriggerPair()
    {
        using var scene = new PhysicsScene();
        BoxCollider hatch = scene.StaticBox("hatch", Vector3.Zero, new Vector3(4f, 1f, 4f));
        Rigidbody ball = scene.Body<SphereCollider>("ball", new Vector3(0f, 1.1f, 0f), Vector3.One);
        PairRecorder ballSide = scene.Recorder(ball.GameObject);
        scene.Steps(100);
        Assert.True(ball.IsSleeping);

        // The ball is asleep on the hatch, so the switch must also free it to fall; otherwise it
        // would hang in place with no trigger events.
        hatch.IsTrigger = true;
        scene.Steps(40);

        // Stay entries are left out and the rest cut at the colon, leaving the bare event names in
        // order.
        Assert.Equal(new[] { "CollisionEnter", "CollisionExit" }, ballSide.Events.Where(e => e.StartsWith("Collision", StringComparison.Ordinal) && !e.StartsWith("CollisionStay", StringComparison.Ordinal)).Select(e => e[..e.IndexOf(':')]));
        Assert.Equal(1, ballSide.Count("TriggerEnter"));
        Assert.Equal(1, ballSide.Count("TriggerExit"));
        // The ball starts near y 1 and is clear of the hatch below y -1. That 2 m fall takes about
        // 32 steps, so 40 are enough for the trigger exit too.
        Assert.True(ball.Transform.Position.Y < -1f, $"the ball hangs at {ball.Transform.Position.Y}");
    }

    [Theory]
    [InlineData(false, true, 1)]
    [InlineData(true, true, 1)]
    [InlineData(true, false, 0)]
    public void Contacts_NeedADynamicBody(bool lowerHasBody, bool upperIsDynamic, int enters)
    {
        using var scene = new PhysicsScene();
        BoxCollider lower = lowerHasBody
            ? scene.Body<BoxCollider>("lower", new Vector3(0f, 0f, 0f), new Vector3(4f, 1f, 4f), kinematic: true).GetComponent<BoxCollider>()!
            : scene.StaticBox("lower", Vector3.Zero, new Vector3(4f, 1f, 4f));
        // The upper box's bottom is at 0.4 and the lower one's top at 0.5, so they overlap from
        // the start. With two kinematic bodies the zero count therefore comes from the pairing
        // rule, not from a gap.
        Rigidbody upper = scene.Body<BoxCollider>("upper", new Vector3(0f, 0.9f, 0f), Vector3.One, kinematic: !upperIsDynamic);
        PairRecorder lowerSide = scene.Recorder(lower.GameObject);
        PairRecorder upperSide = scene.Recorder(upper.GameObject);

        scene.Steps(20);

        Assert.Equal(enters, lowerSide.Count("CollisionEnter"));
        Assert.Equal(enters, upperSide.Count("CollisionEnter"));
    }

    /// <summary>
    /// Takes the part between the first colon and the first @, so "CollisionExit:ball@201" gives
    /// "ball". Object names in these tests must not contain an @.
    /// </summary>
    private static string Other(string entry) => entry[(entry.IndexOf(':') + 1)..entry.IndexOf('@')];
}
