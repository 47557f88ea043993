using System.Numerics;
using Cindervale.Engine.Core;

namespace Cindervale.Platform.Movement;

/// <summary>
/// Base of the character controllers: what feedback and other components read from whichever
/// controller drives the character (velocity, movement velocity, ground contact, jump and land).
/// </summary>
public abstract class Controller : Component
{
    /// <summary>Raised when a jump starts, with the controller's velocity at that moment (m/s, world space).</summary>
    public event Action<Vector3>? OnJump;

    /// <summary>Raised when the character lands, with its velocity just before the landing (m/s, world space).</summary>
    public event Action<Vector3>? OnLand;

    /// <summary>The velocity of the last physics step, momentum included (m/s, world space).</summary>
    public abstract Vector3 GetVelocity();

    /// <summary>The part of the velocity that comes from movement input alone (m/s, world space).</summary>
    public abstract Vector3 GetMovementVelocity();

    public abstract bool IsGrounded();

    protected void RaiseJump(Vector3 velocity) => OnJump?.Invoke(velocity);

    protected void RaiseLand(Vector3 velocity) => OnLand?.Invoke(velocity);
}
