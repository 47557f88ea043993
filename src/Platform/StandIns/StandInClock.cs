using Cindervale.Engine.Core;

namespace Cindervale.Platform.StandIns;

/// <summary>
/// Runs the stand-ins' delayed work on the world's real time, once per frame, so a test clock makes it
/// deterministic. Lives on one object kept across scene loads.
/// </summary>
internal sealed class StandInClock : Component
{
    // The frame clock sums float frame times; a little slack keeps a 0.5 s wait from slipping a frame.
    private const double DueTolerance = 1e-4;

    private static readonly WorldLocal<StandInClock> s_clocks = new();

    private readonly List<(double DueAt, Action Action)> _pending = new();

    public static StandInClock For(World world) => s_clocks.GetOrCreate(world, Create);

    /// <summary>Runs <paramref name="action"/> in the first frame at least <paramref name="seconds"/> of real time from now.</summary>
    public void After(double seconds, Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        _pending.Add((World.Time.RealTimeSinceStart + seconds, action));
    }

    protected override void Update()
    {
        var now = Time.RealTimeSinceStart + DueTolerance;
        // Actions may schedule more work; those entries land at the end and wait for a later frame.
        var count = _pending.Count;
        for (var i = 0; i < count; i++)
        {
            if (_pending[i].DueAt <= now)
            {
                var action = _pending[i].Action;
                _pending.RemoveAt(i);
                i--;
                count--;
                action();
            }
        }
    }

    private static StandInClock Create(World world)
    {
        var host = world.CreateObject("Platform stand-ins");
        world.KeepAcrossLoads(host);
        return host.AddComponent<StandInClock>();
    }
}
