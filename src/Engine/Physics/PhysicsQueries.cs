/*
 * Answers ray casts, sphere casts and overlap queries in two stages: Jitter2's tree narrows the
 * search, then the shapes themselves decide. Each public query checks its arguments, then calls
 * Begin, which stores the layer mask and trigger choice that Accepts reads and hands out the tree.
 * Casts pass Accepts to the tree as a filter, while overlaps gather candidates by bounding box and
 * apply it themselves. That state is shared by all queries on an instance, so they must run one at
 * a time.
 */
using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;
using JitterWorld = Jitter2.World;
using static Cindervale.Engine.Physics.PhysicsMath;

namespace Cindervale.Engine.Physics;

/// <summary>
/// Ray and sphere casts and overlap queries over Jitter2's tree. The filter delegates are built once and
/// read the current query's mask from fields, so a query allocates nothing. Until the physics world makes
/// its Jitter2 world there is nothing to find, and every query finds nothing (after checking its arguments).
/// </summary>
internal sealed class PhysicsQueries
{
    private JitterWorld? _world;
    private readonly DynamicTree.RayCastFilterPre _rayPre;
    private readonly DynamicTree.RayCastFilterPost _rayPost;
    private readonly DynamicTree.SweepCastFilterPre _sweepPre;
    private readonly DynamicTree.SweepCastFilterPost _sweepPost;
    /// <summary>
    /// Scratch list for Overlap, kept between queries so its storage is reused.
    /// </summary>
    private readonly List<IDynamicTreeProxy> _candidates = new(64);
    private LayerMask _mask;
    private bool _includeTriggers;

    public PhysicsQueries()
    {
        _rayPre = Accepts;
        _sweepPre = Accepts;
        // A zero normal means the cast started inside that collider, which casts skip.
        _rayPost = result => result.Normal != JVector.Zero;
        // A sweep also skips hits at distance zero, so a collider the sphere already touches at
        // its start does not hide one further along.
        _sweepPost = result => result.Normal != JVector.Zero && result.Lambda > 0f;
    }

    public void Attach(JitterWorld world) => _world = world;

    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance, LayerMask mask, bool includeTriggers)
    {
        // Checked before Begin, so bad arguments throw even when there is no world yet.
        Vector3 unit = CheckCast(origin, direction, maxDistance);
        // Begin has to come first in this condition, because the tree calls the filter, which
        // reads the fields Begin sets.
        if (Begin(mask, includeTriggers, out DynamicTree? tree) && tree.RayCast(ToJitter(origin), ToJitter(unit), maxDistance, _rayPre, _rayPost,
                out IDynamicTreeProxy? proxy, out JVector normal, out float distance) && proxy is IColliderShape shape)
        {
            // The direction has length 1, so the distance found is in world units and also gives
            // the point: origin (0,1,0), direction (0,0,1) and distance 4 give (0,1,4).
            hit = new RaycastHit(shape.Collider, origin + unit * distance, ToNumerics(normal), distance);
            return true;
        }

        hit = default;
        return false;
    }

    public bool SphereCast(Vector3 origin, float radius, Vector3 direction, out RaycastHit hit, float maxDistance, LayerMask mask, bool includeTriggers)
    {
        Vector3 unit = CheckCast(origin, direction, maxDistance);
        CheckRadius(radius);
        JVector position = ToJitter(origin);
        JVector sweep = ToJitter(unit);
        if (Begin(mask, includeTriggers, out DynamicTree? tree) && tree.SweepCastSphere(radius, in position, in sweep, maxDistance, _sweepPre, _sweepPost,
                out IDynamicTreeProxy? proxy, out _, out JVector pointB, out JVector normal, out float distance) && proxy is IColliderShape shape)
        {
            Vector3 surfaceNormal = ToNumerics(normal);
            // The hit surface faces back along the cast.
            if (Vector3.Dot(surfaceNormal, unit) > 0f)
            {
                surfaceNormal = -surfaceNormal;
            }

            // The point lies on the surface that was hit, while the distance is how far the
            // sphere's centre travelled, so the two differ by about the radius in a head-on hit.
            hit = new RaycastHit(shape.Collider, ToNumerics(pointB), surfaceNormal, distance);
            return true;
        }

        hit = default;
        return false;
    }

    public int OverlapSphere(Vector3 center, float radius, Span<Collider> results, LayerMask mask, bool includeTriggers)
    {
        CheckPoint(center, nameof(center));
        CheckRadius(radius);
        var sphere = SupportPrimitives.CreateSphere(radius);
        var extent = new Vector3(radius);
        return Overlap(ref sphere, Quaternion.Identity, center, extent, results, mask, includeTriggers);
    }

    public int OverlapBox(Vector3 center, Vector3 halfExtents, Quaternion rotation, Span<Collider> results, LayerMask mask, bool includeTriggers)
    {
        CheckPoint(center, nameof(center));
        if (!IsFinite(halfExtents) || halfExtents.X < 0f || halfExtents.Y < 0f || halfExtents.Z < 0f)
        {
            throw new ArgumentOutOfRangeException(nameof(halfExtents), halfExtents, "Half extents of an overlap box must be finite and not negative.");
        }

        // The limit is on the squared length, so a quaternion shorter than 0.000001 is refused;
        // normalizing a zero one would give NaN.
        if (!IsFinite(rotation) || rotation.LengthSquared() < 1e-12f)
        {
            throw new ArgumentException($"The rotation of an overlap box must be a finite, non-zero quaternion; got {rotation}.", nameof(rotation));
        }

        // The matrix below and the overlap test need a unit quaternion; (0,0,0,2) becomes the
        // identity here.
        rotation = Quaternion.Normalize(rotation);
        var box = SupportPrimitives.CreateBox(ToJitter(halfExtents));
        // Extent of the turned box along the world axes, for the tree's bounding-box query.
        Matrix4x4 m = Matrix4x4.CreateFromQuaternion(rotation);
        // Each world axis sums what the three local half extents reach along it, signs dropped.
        // Half extents (2,1,1) turned 90 degrees about Z give (1,2,1).
        var extent = new Vector3(
            MathF.Abs(m.M11) * halfExtents.X + MathF.Abs(m.M21) * halfExtents.Y + MathF.Abs(m.M31) * halfExtents.Z,
            MathF.Abs(m.M12) * halfExtents.X + MathF.Abs(m.M22) * halfExtents.Y + MathF.Abs(m.M32) * halfExtents.Z,
            MathF.Abs(m.M13) * halfExtents.X + MathF.Abs(m.M23) * halfExtents.Y + MathF.Abs(m.M33) * halfExtents.Z);
        return Overlap(ref box, rotation, center, extent, results, mask, includeTriggers);
    }

    private int Overlap<TQuery>(ref TQuery query, Quaternion rotation, Vector3 center, Vector3 extent, Span<Collider> results, LayerMask mask, bool includeTriggers)
        where TQuery : struct, ISupportMappable
    {
        if (!Begin(mask, includeTriggers, out DynamicTree? tree))
        {
            return 0;
        }

        // A coarse world-aligned box around the query; it may take in shapes the query does not
        // touch, which the exact test below removes.
        var bounds = new JBoundingBox(ToJitter(center - extent), ToJitter(center + extent));
        _candidates.Clear();
        tree.Query(_candidates, in bounds);
        JQuaternion queryOrientation = ToJitter(rotation);
        JVector queryPosition = ToJitter(center);
        int count = 0;
        // Stops once the results are full, so a count equal to the span's length may leave
        // colliders out, and an empty span returns 0.
        for (int i = 0; i < _candidates.Count && count < results.Length; i++)
        {
            // The tree query takes no filter, so layer and trigger choice are applied here, before
            // the costlier shape test.
            if (!Accepts(_candidates[i]) || _candidates[i] is not RigidBodyShape shape)
            {
                continue;
            }

            JQuaternion orientation = shape.RigidBody.Orientation;
            JVector position = shape.RigidBody.Position;
            if (NarrowPhase.Overlap(in query, in shape, in queryOrientation, in orientation, in queryPosition, in position))
            {
                results[count++] = ((IColliderShape)shape).Collider;
            }
        }

        // Cleared again so the list does not keep shapes alive after they leave the world.
        _candidates.Clear();
        return count;
    }

    /// <summary>Sets the filters for one query; false while there is no Jitter2 world to search.</summary>
    private bool Begin(LayerMask mask, bool includeTriggers, [NotNullWhen(true)] out DynamicTree? tree)
    {
        _mask = mask;
        _includeTriggers = includeTriggers;
        tree = _world?.DynamicTree;
        return tree is not null;
    }

    /// <summary>
    /// Runs inside the tree's casts and in Overlap's loop. The layer and trigger flag are read from
    /// the collider at query time, so changes to them count at once.
    /// </summary>
    private bool Accepts(IDynamicTreeProxy proxy) =>
        proxy is IColliderShape shape
        && _mask.Contains(shape.Collider.GameObject.Layer)
        && (_includeTriggers || !shape.Collider.IsTrigger);

    private static Vector3 CheckCast(Vector3 origin, Vector3 direction, float maxDistance)
    {
        CheckPoint(origin, nameof(origin));
        // Refuses directions shorter than 0.000001, which cannot be normalized reliably; longer
        // ones need not be unit length.
        if (!IsFinite(direction) || direction.LengthSquared() < 1e-12f)
        {
            throw new ArgumentException($"A cast needs a finite, non-zero direction; got {direction}.", nameof(direction));
        }

        // NaN needs its own test because it compares false with everything; infinity passes both.
        if (float.IsNaN(maxDistance) || maxDistance < 0f)
        {
            throw new ArgumentOutOfRangeException(nameof(maxDistance), maxDistance, "The distance of a cast must be zero or more (infinity for no limit).");
        }

        return Vector3.Normalize(direction);
    }

    private static void CheckPoint(Vector3 point, string name)
    {
        if (!IsFinite(point))
        {
            throw new ArgumentException($"A physics query needs a finite point; got {point}.", name);
        }
    }

    private static void CheckRadius(float radius)
    {
        // Zero is refused too, so a query for a single point needs a small positive radius.
        if (!float.IsFinite(radius) || radius <= 0f)
        {
            throw new ArgumentOutOfRangeException(nameof(radius), radius, "The radius of a physics query must be a positive finite number.");
        }
    }
}
