using Cindervale.Engine.Core;
using Cindervale.Engine.Physics;

namespace Tarnveld.NonAssemblyScripts;

/// <summary>A zone that turns the character back to its default up when it leaves the zone.</summary>
public sealed class ResetCharacterGravityOnExit : Component
{
    protected override void OnTriggerExit(Collider other) => other.GetComponent<CharacterChangeGravity>()?.ChangeGravityDirection();
}
