using Cindervale.Engine.Core;
using Cindervale.Engine.Physics;
using Cindervale.Platform.Movement;

namespace Tarnveld;

/// <summary>A trigger that starts <see cref="platform"/> when a rider enters it; leaving it does nothing.</summary>
public sealed class TriggerEnterPlatform : Component
{
    private BaseMovingPlatform? platform;

    /// <summary>Set in the scene: the platform this trigger starts.</summary>
    public BaseMovingPlatform? Platform
    {
        get => platform;
        set => platform = value;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (RiderZone.TryGetRider(other, out _) && IsAlive(platform))
        {
            platform.StartMovingPlatform();
        }
    }
}
