/*
 * Checks a turning platform by the angle through which it carries a rider around its centre. Each
 * test builds a platform with a rider zone through PieceScene, whose constructor already runs one
 * frame, so the platform has turned once before the first assertion. The zone keeps a list of
 * riders and a factor for each, and the tests read both: the factor scales how much of the
 * platform's turn a rider receives.
 */
using System.Numerics;
using Cindervale.Engine.Physics;
using Tarnveld;

namespace Cindervale.Game.Tests.CourseObjects;

/// <summary>The rotating platform: its angle, the ease-in of an arriving rider and a rider with two colliders.</summary>
public sealed class RotatingPlatformTests
{
    // 15 degrees per second in steps of 0.02 s.
    private const float DegreesPerStep = 0.3f;

    /// <summary>
    /// Degrees from +X towards +Z, within -180 to 180. The riders start at 0 degrees and move only
    /// a few degrees, so the jump at 180 does not disturb the differences.
    /// </summary>
    private static float AngleAbout(Vector3 centre, Vector3 point) => MathF.Atan2(point.Z - centre.Z, point.X - centre.X) * 180f / MathF.PI;

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void ArrivingRider_IsEasedInOnce_ThenCarriedAtTheFullRate(bool reverse, bool twoColliders)
    {
        RotatingPlatform platform = null!;
        RotationPlatformTriggerArea zone = null!;
        Rigidbody rider = null!;
        BoxCollider? second = null;
        using var scene = new PieceScene(builder =>
        {
            (platform, zone) = PieceScene.Platform<RotatingPlatform, RotationPlatformTriggerArea>(builder, Vector3.Zero);
            platform.reverseDirection = reverse;
            rider = PieceScene.FloatingRider(builder, new Vector3(20f, 0.5f, 0f));
            if (twoColliders)
            {
                // With the rider at y 0.5 this box spans y 1.3 to 1.7, inside the zone, so two
                // colliders of one body are in it together.
                second = rider.GameObject.AddComponent<BoxCollider>();
                second.Size = new Vector3(0.4f, 0.4f, 0.4f);
                second.Center = new Vector3(0f, 1f, 0f);
            }
        });
        var centre = platform.Transform.Position;
        // A positive turn about +Y takes +X towards -Z, which lowers the angle from AngleAbout;
        // the sign makes the factor positive in both directions.
        var sign = reverse ? 1f : -1f;
        var factors = new List<float>();
        rider.Position = new Vector3(1.5f, 0.5f, 0f);
        var angle = AngleAbout(centre, rider.Position);
        for (var i = 0; i < 24; i++)
        {
            scene.Steps(1);
            var now = AngleAbout(centre, rider.Position);
            // Atan2 about +Y in x/z runs against the platform's turn.
            factors.Add(MathF.Round((now - angle) * sign / DegreesPerStep, 3));
            angle = now;
        }

        Assert.Single(zone.rigidBodiesOnPlatform);
        Assert.Single(zone.rigidBodiesOnPlatformWithTime);
        // The ramp grows by 0.08 a step: 0, 0.08 and so on to 0.96 and 1.04, then stays at 1.
        // Advancing it once per collider would double the increments and fail here.
        var expected = Enumerable.Range(0, 14).Select(k => MathF.Round(k * 0.08f, 3)).Concat(new[] { 1f, 1f, 1f });
        Assert.Equal(expected, factors.Take(17));
        // One step more: the scene's first frame.
        Assert.Equal(reverse ? 360f - (25 * DegreesPerStep) : 25 * DegreesPerStep, platform.CurrentAngle, 2);

        if (second is not null)
        {
            // The rider's other collider is still inside, so losing one must not remove the body
            // from the list.
            second.Enabled = false;
            scene.Steps(2);
            Assert.Single(zone.rigidBodiesOnPlatform);
        }
        rider.Position = new Vector3(20f, 0.5f, 0f);
        scene.Steps(2);
        Assert.Empty(zone.rigidBodiesOnPlatform);
        Assert.Empty(zone.rigidBodiesOnPlatformWithTime);
    }

    // A turn of 359.7 degrees a step shows the wrap both ways: up past 360 and down past 0.
    [Theory]
    [InlineData(false, 359.7f, 359.4f)]
    [InlineData(true, 0.3f, 0.6f)]
    public void Angle_WrapsIntoTheCircle_AndTheFirstStepReplacesTheSceneRotation(bool reverse, float firstAngle, float secondAngle)
    {
        RotatingPlatform platform = null!;
        using var scene = new PieceScene(builder =>
        {
            (platform, _) = PieceScene.Platform<RotatingPlatform, RotationPlatformTriggerArea>(builder, Vector3.Zero);
            platform.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.7f);
            platform.reverseDirection = reverse;
            // Dividing by the step length gives 359.7 degrees per step. Forwards, the second step
            // reaches 719.4, which wraps to 359.4; in reverse, -359.7 wraps to 0.3 and the next
            // step to 0.6.
            platform.rotationSpeed = 359.7f / PieceScene.Step;
        });

        Assert.Equal(firstAngle, platform.CurrentAngle, 2);
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, firstAngle * MathF.PI / 180f);
        // The absolute value is needed because a quaternion and its negative are the same
        // rotation. Had the 0.7 radian tilt survived, the dot product would be cos(0.35), about
        // 0.94.
        Assert.True(MathF.Abs(Quaternion.Dot(turn, platform.Transform.Rotation)) > 0.99999f, $"rotation {platform.Transform.Rotation}");
        scene.Steps(1);
        Assert.Equal(secondAngle, platform.CurrentAngle, 2);
    }

    [Fact]
    public void ListAndFactorsDisagreeing_RebuildTheFactors_SoEveryRiderGoesOnAtFullRate()
    {
        RotatingPlatform platform = null!;
        RotationPlatformTriggerArea zone = null!;
        Rigidbody rider = null!;
        using var scene = new PieceScene(builder =>
        {
            (platform, zone) = PieceScene.Platform<RotatingPlatform, RotationPlatformTriggerArea>(builder, Vector3.Zero);
            rider = PieceScene.FloatingRider(builder, new Vector3(1.5f, 5f, 0f));
        });
        var centre = platform.Transform.Position;
        // At y 5 the rider is above the zone, so the trigger does not list it. Adding it by hand
        // leaves the list with one rider and the factors with none.
        zone.rigidBodiesOnPlatform.Add(rider);
        var before = AngleAbout(centre, rider.Position);

        scene.Steps(1);

        Assert.Equal(1f, zone.rigidBodiesOnPlatformWithTime[rider]);
        // A full step at once, where a rider arriving through the trigger would begin with factor
        // 0.
        Assert.Equal(-DegreesPerStep, AngleAbout(centre, rider.Position) - before, 3);
    }
}
