using System.Collections;
using System.Numerics;
using Cindervale.Engine.Core;
using Cindervale.Engine.Physics;
using Cindervale.Engine.Routines;

namespace Tarnveld;

/// <summary>
/// A platform that turns without pause about <see cref="axis"/>, after every physics step, and carries the bodies in its
/// <see cref="RotationPlatformTriggerArea"/> along its circle, turning them too. A rider that arrives is eased in: its
/// share of the turn grows by 4 × the step length per step from 0, so it reaches full rate after about a quarter second.
/// </summary>
public sealed class RotatingPlatform : Component
{
    /// <summary>Degrees per second.</summary>
    public float rotationSpeed = 15f;

    /// <summary>Turn the other way.</summary>
    public bool reverseDirection;

    /// <summary>World-space axis of the platform's rotation.</summary>
    public Vector3 axis = Vector3.UnitY;

    private const float EaseInPerSecond = 4f;
    private const float DegreesToRadians = MathF.PI / 180f;

    private Rigidbody _r = null!;
    private RotationPlatformTriggerArea? _triggerArea;
    private float _currentAngle;

    /// <summary>The platform's angle in degrees, kept in 0..360.</summary>
    public float CurrentAngle
    {
        get => _currentAngle;
        private set => _currentAngle = value > 360f ? value - 360f : value < 0f ? value + 360f : value;
    }

    protected override void Start()
    {
        _r = GetComponent<Rigidbody>() ?? throw new InvalidOperationException($"RotatingPlatform on '{GameObject.Name}' needs a Rigidbody on its object; add one in the scene.");
        _triggerArea = GetComponentInChildren<RotationPlatformTriggerArea>();
        _r.FreezeRotation = false;
        _r.UseGravity = false;
        _r.IsKinematic = true;
        StartRoutine(LateFixedUpdate());
    }

    private IEnumerator LateFixedUpdate()
    {
        while (true)
        {
            yield return WaitForFixedUpdate.Instance;
            RotatePlatform();
        }
    }

    private void RotatePlatform()
    {
        var dt = Time.FixedDeltaTime;
        var d = rotationSpeed * dt * (reverseDirection ? -1f : 1f);
        CurrentAngle += d;
        _r.Rotation = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), CurrentAngle * DegreesToRadians);
        if (!IsAlive(_triggerArea))
        {
            return;
        }
        var riders = _triggerArea.rigidBodiesOnPlatform;
        var factors = _triggerArea.rigidBodiesOnPlatformWithTime;
        // The zone keeps one factor per listed body; should they ever disagree, every rider goes on at full rate.
        if (riders.Count != factors.Count)
        {
            factors.Clear();
            foreach (var rider in riders)
            {
                factors[rider] = 1f;
            }
        }
        for (var i = 0; i < riders.Count; i++)
        {
            var body = riders[i];
            if (!factors.TryGetValue(body, out var factor))
            {
                continue;
            }
            if (factor < 1f)
            {
                factors[body] = factor + EaseInPerSecond * dt;
            }
            else if (factor > 1f)
            {
                factors[body] = 1f;
            }
            if (IsAlive(body))
            {
                RotateRigidBodiesOnPlatform(body, d * factor);
            }
        }
    }

    // The rider orbits about the platform's up direction through the platform body's position, and turns with it.
    private void RotateRigidBodiesOnPlatform(Rigidbody body, float degrees)
    {
        if (degrees == 0f)
        {
            return;
        }
        var turn = Quaternion.CreateFromAxisAngle(Transform.Up, degrees * DegreesToRadians);
        var pivot = _r.Position;
        body.Position = pivot + Vector3.Transform(body.Position - pivot, turn);
        body.Rotation = Quaternion.Normalize(turn * body.Rotation);
    }
}
