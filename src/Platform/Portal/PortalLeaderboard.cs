using Cindervale.Engine.Core;

namespace Cindervale.Platform.Portal;

/// <summary>One portal leaderboard, named in the scene, that takes speedrun times.</summary>
public sealed class PortalLeaderboard : Component
{
    /// <summary>The board's name on the portal.</summary>
    public string BoardName { get; set; } = string.Empty;

    /// <summary>Submits a time of whole milliseconds; the portal keeps the player's best per board. Nothing comes back.</summary>
    public void SubmitTime(float milliseconds)
    {
        if (string.IsNullOrWhiteSpace(BoardName))
        {
            Log.Error($"Leaderboard on '{GameObject.Name}' has no board name; the time {milliseconds} ms was not submitted. Set BoardName in the scene.");
            return;
        }
        PortalSdk.For(World).SubmitTime(BoardName, milliseconds);
    }
}
