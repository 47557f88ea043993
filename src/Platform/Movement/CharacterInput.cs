using Cindervale.Engine.Core;

namespace Cindervale.Platform.Movement;

/// <summary>Where a walker reads its movement and jump input: one component on the character's object.</summary>
public abstract class CharacterInput : Component
{
    /// <summary>-1 (left) .. 1 (right).</summary>
    public abstract float GetHorizontalMovementInput();

    /// <summary>-1 (back) .. 1 (forward).</summary>
    public abstract float GetVerticalMovementInput();

    /// <summary>Whether jump is held now; the walker finds presses and releases from its changes.</summary>
    public abstract bool IsJumpKeyPressed();
}
