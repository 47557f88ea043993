using System.Numerics;
using Cindervale.Engine.Physics;

namespace Cindervale.Engine.Tests.Physics;

public class PairTrackerTests
{
    // Jitter2 leaves a pair untested in some steps while an awake body stands still inside a zone (one in which it
    // wakes a body it had just put to sleep); such a step records nothing for the pair.
    // A solid pair keeps its own rule: missing while a side is awake, it has ended.
    [Theory]
    [InlineData(true, "Enter Stay Exit")]
    [InlineData(false, "Enter Exit")]
    public void ATriggerPairAStepLeftUntested_StaysWhileTheShapesOverlap_AndExitsOnceTheyPart(bool trigger, string expected)
    {
        using var scene = new PhysicsScene();
        BoxCollider zone = scene.StaticBox("zone", Vector3.Zero, new Vector3(4f), trigger);
        Rigidbody body = scene.Body<SphereCollider>("ball", Vector3.Zero, Vector3.One, gravity: false);
        Collider ball = body.GetComponent<Collider>()!;
        scene.Steps(1);
        var tracker = new PairTracker(new LayerCollisionMatrix());
        var heard = new PhaseList();

        tracker.Record(zone, ball, default);
        tracker.Dispatch(heard, step: 100);
        tracker.Dispatch(heard, step: 101);
        body.Transform.Position = new Vector3(10f, 0f, 0f);
        scene.Steps(1);
        tracker.Dispatch(heard, step: 102);

        Assert.False(body.IsSleeping);
        Assert.Equal(expected, string.Join(" ", heard.Phases));
    }

    private sealed class PhaseList : IPairListener
    {
        public List<PairPhase> Phases { get; } = new();

        public void OnPair(PairPhase phase, in PairEntry pair) => Phases.Add(phase);
    }
}
