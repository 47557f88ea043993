using System.Numerics;
using Cindervale.Engine.Core;

namespace Cindervale.Engine.Physics;

/// <summary>
/// Where to draw things between physics steps: a rigid body moved by physics, or by <see cref="Rigidbody.MovePosition"/>
/// and <see cref="Rigidbody.MoveRotation"/>, is drawn (with everything below it) at a pose blended between its poses
/// after the last two steps, so motion stays smooth when frames and steps do not line up. A transform placed by code
/// since the last step is drawn where it is, so a teleport never streaks. Only drawing reads these poses; game code
/// reads the real transforms.
/// </summary>
public sealed class DrawPoses
{
    internal DrawPoses(GameTime time) => Time = time;

    /// <summary>How far the frame has come from the last step towards the next, 0 to 1.</summary>
    public float Blend { get; internal set; } = 1f;

    internal GameTime Time { get; }

    /// <summary>The local-to-world matrix to draw <paramref name="transform"/> with this frame.</summary>
    public Matrix4x4 LocalToWorld(Transform transform)
    {
        ArgumentNullException.ThrowIfNull(transform);
        var real = transform.LocalToWorld;
        for (var t = transform; t is not null; t = t.Parent)
        {
            if (t.Body is { } body)
            {
                return body.TryGetDrawDelta(this, out var delta) ? real * delta : real;
            }

            if (t.DrawLeader is { } leader)
            {
                // Only the leader's body counts, not a leader of its own, so leaders never chase each other round.
                return BodyDelta(leader, out var delta)
                    ? real * Matrix4x4.CreateTranslation(Vector3.Transform(leader.Position, delta) - leader.Position)
                    : real;
            }
        }

        return real;
    }

    /// <summary>The world-space change from where the body carrying <paramref name="transform"/> is to where it is drawn.</summary>
    private bool BodyDelta(Transform transform, out Matrix4x4 delta)
    {
        for (var t = transform; t is not null; t = t.Parent)
        {
            if (t.Body is { } body)
            {
                return body.TryGetDrawDelta(this, out delta);
            }
        }

        delta = Matrix4x4.Identity;
        return false;
    }
}
