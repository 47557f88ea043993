using System.Numerics;
using Cindervale.Platform.Movement;

namespace Cindervale.Game.Tests.Support;

/// <summary>A movement controller whose velocity the test sets; it senses the ground through its mover every physics step.</summary>
public sealed class ScriptedController : Controller
{
    private Mover? _mover;

    public Vector3 Velocity { get; set; }

    public override Vector3 GetVelocity() => Velocity;

    public override Vector3 GetMovementVelocity() => Velocity;

    public override bool IsGrounded() => _mover?.IsGrounded() ?? false;

    public void Jump() => RaiseJump(Velocity);

    public void Land(Vector3 velocity) => RaiseLand(velocity);

    protected override void Awake() => _mover = GetComponent<Mover>();

    protected override void FixedUpdate() => _mover?.CheckForGround();
}
