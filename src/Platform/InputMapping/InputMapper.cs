using Cindervale.Engine.Core;

namespace Cindervale.Platform.InputMapping;

/// <summary>
/// The game's entry to the action map of the world running on this thread (<see cref="World.Current"/>).
/// Read it when a component is enabled, not every frame: each call looks the manager up.
/// </summary>
public static class InputMapper
{
    /// <summary>True while an <see cref="InputMappingManager"/> is on an active object of the loaded scenes.</summary>
    public static bool IsReady => FindManager() is not null;

    /// <summary>The player with that id, or null when the library is not ready or has no such player.</summary>
    public static InputPlayer? GetPlayer(int playerId) => FindManager()?.GetPlayer(playerId);

    private static InputMappingManager? FindManager()
    {
        if (!World.HasCurrent)
        {
            return null;
        }
        var manager = World.Current.FindFirst<InputMappingManager>();
        return manager is not null && manager.Enabled ? manager : null;
    }
}
