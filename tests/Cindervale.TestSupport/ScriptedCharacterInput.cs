/*
 * Feeds movement code from plain fields: each getter returns its field's current value unchanged,
 * so Jump reads as pressed until the test clears it.
 */
using Cindervale.Platform.Movement;

namespace Cindervale.TestSupport;

/// <summary>A character input whose values the test sets.</summary>
public sealed class ScriptedCharacterInput : CharacterInput
{
    public float Horizontal;

    public float Vertical;

    public bool Jump;

    public override float GetHorizontalMovementInput() => Horizontal;

    public override float GetVerticalMovementInput() => Vertical;

    public override bool IsJumpKeyPressed() => Jump;
}
