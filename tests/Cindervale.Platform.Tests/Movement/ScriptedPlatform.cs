using System.Collections;
using System.Numerics;
using Cindervale.Engine.Core;
using Cindervale.Engine.Routines;
using Cindervale.Platform.Movement;

namespace Cindervale.Platform.Tests.Movement;

/// <summary>Game code moving a platform after every physics step and carrying its rider zone's bodies by the same step, as the course platforms do.</summary>
public sealed class ScriptedPlatform : Component
{
    public Vector3 Velocity;

    public RiderZone? Zone;

    protected override void Start() => StartRoutine(Move());

    private IEnumerator Move()
    {
        while (true)
        {
            yield return WaitForFixedUpdate.Instance;
            var step = Velocity * Time.FixedDeltaTime;
            Transform.Position += step;
            foreach (var rider in Zone!.Riders)
            {
                rider.MovePosition(rider.Position + step);
            }
        }
    }
}
