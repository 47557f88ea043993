using Cindervale.Engine.Core;

namespace Tarnveld;

/// <summary>One tile of the checkpoint progress bar.</summary>
public sealed class UiOneLevelProgress : Component
{
    /// <summary>Set in the template: where the player marker goes inside the tile.</summary>
    public Transform? dummyParentForPlayer;
}
