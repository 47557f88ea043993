/*
 * Drives a character from public fields that a test sets between physics steps. The overrides
 * return the current field values, so an input stays held until the test resets it.
 */
using Cindervale.Platform.Movement;

namespace Cindervale.Platform.Tests.Movement;

/// <summary>Movement input set by the test.</summary>
public sealed class ScriptedCharacterInput : CharacterInput
{
    public float Horizontal;

    public float Vertical;

    public bool Jump;

    public override float GetHorizontalMovementInput() => Horizontal;

    public override float GetVerticalMovementInput() => Vertical;

    public override bool IsJumpKeyPressed() => Jump;
}
