using System.Collections;
using System.Numerics;
using Cindervale.Engine.Core;
using Cindervale.Engine.Physics;
using Cindervale.Engine.Routines;

namespace Tarnveld;

/// <summary>
/// What the waypoint platform and the two-point lift share: a hold of <see cref="waitTime"/> seconds of scaled game
/// time whenever <see cref="_isWaiting"/> is set (timed in the frame loop), and straight travel towards a stop
/// once per physics step that carries the platform's riders by the same move.
/// </summary>
public abstract class TravellingPlatform : Component
{
    /// <summary>Travel speed (m/s).</summary>
    public float movementSpeed = 10f;

    /// <summary>Hold before each departure, in seconds of scaled game time; read when the hold routine begins.</summary>
    public float waitTime;

    /// <summary>True while the platform holds.</summary>
    protected bool _isWaiting;

    private const float ArrivedDistance = 1e-5f;

    protected TravellingPlatform(float defaultWaitTime)
    {
        waitTime = defaultWaitTime;
    }

    /// <summary>True while the platform holds.</summary>
    public bool IsWaiting => _isWaiting;

    /// <summary>Repeats forever: while <see cref="_isWaiting"/> is set, hold <see cref="waitTime"/> and clear it; then wait a frame.</summary>
    protected IEnumerator WaitRoutine()
    {
        // One wait object for every hold: a later change of the hold time does not reach a running routine.
        var wait = new WaitForSeconds(waitTime);
        while (true)
        {
            if (_isWaiting)
            {
                yield return wait;
                _isWaiting = false;
            }
            yield return null;
        }
    }

    /// <summary>
    /// Moves the platform's <paramref name="body"/> one physics step towards <paramref name="target"/>, landing exactly
    /// on it when the step would reach or pass it or is zero, and carries the riders. Returns whether it landed.
    /// </summary>
    protected bool TravelTowards(Rigidbody body, Vector3 target, IReadOnlyList<Rigidbody>? riders)
    {
        var position = Transform.Position;
        var offset = target - position;
        var distance = offset.Length();
        var direction = distance > ArrivedDistance ? offset / distance : Vector3.Zero;
        var step = direction * (movementSpeed * Time.FixedDeltaTime);
        var stepLength = step.Length();
        var arrived = stepLength >= distance || stepLength == 0f;
        // Platform and riders are placed at once, not through the bodies' moves, which would take effect only in the
        // next physics step: until then a drawn frame and the walker's ground sensor would see the rider a step behind.
        body.Position = arrived ? target : position + step;
        // Riders move as far as the platform did, so landing on a stop does not slide them past it; a zero step
        // (speed 0) puts the platform on the stop at once and leaves the riders where they are.
        var carried = stepLength == 0f ? Vector3.Zero : arrived ? offset : step;
        if (riders is not null && carried != Vector3.Zero)
        {
            Carry(riders, carried);
        }
        return arrived;
    }

    // A body listed once per collider inside the zone is still moved once.
    private static void Carry(IReadOnlyList<Rigidbody> riders, Vector3 move)
    {
        for (var i = 0; i < riders.Count; i++)
        {
            var body = riders[i];
            if (IsAlive(body) && FirstListing(riders, body) == i)
            {
                body.Position += move;
            }
        }
    }

    private static int FirstListing(IReadOnlyList<Rigidbody> riders, Rigidbody body)
    {
        var i = 0;
        while (riders[i] != body)
        {
            i++;
        }
        return i;
    }

    /// <summary>The platform's body made kinematic, without gravity and with its rotation frozen.</summary>
    protected Rigidbody TakeKinematicBody()
    {
        var body = GetComponent<Rigidbody>() ?? throw new InvalidOperationException($"{GetType().Name} on '{GameObject.Name}' needs a Rigidbody on its object; add one in the scene.");
        body.FreezeRotation = true;
        body.UseGravity = false;
        body.IsKinematic = true;
        return body;
    }
}
