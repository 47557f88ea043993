using Cindervale.Engine.Core;
using Cindervale.Platform.Movement;
using Tarnveld;

namespace Cindervale.Content.Courses;

/// <summary>
/// Starts a waypoint platform's next lap when its last one ends with a rider still on it: stepping on starts a lap,
/// and staying on should not need stepping off and on again.
/// </summary>
public sealed class StartAgainWhileRidden : Component
{
    public BaseMovingPlatform? Platform { get; set; }

    /// <summary>The zone listing who stands on the platform.</summary>
    public RiderZone? Riders { get; set; }

    protected override void FixedUpdate()
    {
        if (Platform is { IsLapRunning: false } platform && IsAlive(platform) && Riders is { Riders.Count: > 0 } riders && IsAlive(riders))
        {
            platform.StartMovingPlatform();
        }
    }
}
