using System.Numerics;
using Cindervale.Platform.Movement;

namespace Tarnveld;

/// <summary>
/// The climbing mode: while <see cref="IsPlayerOnStair"/> is set the walker is off and the body moves along this
/// object's up axis with the character input's forward/back value, at the walker's speed, without gravity or momentum.
/// Belongs on the player, next to or below the walker.
/// </summary>
public sealed class StairsWalkerController : Controller
{
    private Mover? _mover;
    private CharacterInput? _characterInput;
    private Cindervale.Platform.Movement.AdvancedWalkerController? _advancedWalkerController;
    private Vector3 _lastVelocity;

    /// <summary>Whether the character climbs; only the stair triggers change it.</summary>
    public bool IsPlayerOnStair { get; set; }

    /// <summary>The last climbing velocity, kept after climbing ends.</summary>
    public override Vector3 GetVelocity() => _lastVelocity;

    public override Vector3 GetMovementVelocity() => _lastVelocity;

    public override bool IsGrounded() => false;

    protected override void Start()
    {
        _mover = GetComponentInParent<Mover>();
        _characterInput = GetComponentInParent<CharacterInput>();
        _advancedWalkerController = GetComponentInParent<Cindervale.Platform.Movement.AdvancedWalkerController>();
        if (_mover is null || _advancedWalkerController is null)
        {
            // Climbing drives the walker's body at the walker's speed; without them it cannot run at all.
            Log.Error($"StairsWalkerController on '{GameObject.Name}' needs a Mover and an AdvancedWalkerController on its object or a parent; climbing is off.");
            Enabled = false;
        }
    }

    protected override void FixedUpdate()
    {
        var walker = _advancedWalkerController!;
        walker.Enabled = !IsPlayerOnStair;
        if (!IsPlayerOnStair)
        {
            return;
        }
        var direction = IsAlive(_characterInput)
            ? VectorMath.ClampLength(Transform.Up * _characterInput.GetVerticalMovementInput(), 1f)
            : Vector3.Zero;
        _lastVelocity = direction * walker.movementSpeed;
        _mover!.SetVelocity(_lastVelocity);
    }
}
