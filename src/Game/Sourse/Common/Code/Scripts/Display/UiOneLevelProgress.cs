using Cindervale.Engine.Core;

namespace Tarnveld;

/// <summary>One tile of the checkpoint progress bar.</summary>
public sealed class UiOneLevelProgress : Component
{
    private Transform? dummyParentForPlayer;

    /// <summary>Set in the template: where the player marker goes inside the tile.</summary>
    public Transform? DummyParentForPlayer
    {
        get => dummyParentForPlayer;
        set => dummyParentForPlayer = value;
    }
}
