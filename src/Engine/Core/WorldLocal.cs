using System.Runtime.CompilerServices;

namespace Cindervale.Engine.Core;

/// <summary>
/// A "static" value that belongs to the current world: the game's single instances
/// (the respawner, the death counter, ...) live here so each world, and so each test, has its own,
/// and they go away with their world.
/// </summary>
public sealed class WorldLocal<T>
    where T : class
{
    private readonly ConditionalWeakTable<World, T> _values = new();

    /// <summary>The value for <see cref="World.Current"/>; null when none was set or no world exists.</summary>
    public T? Value
    {
        get => World.HasCurrent && _values.TryGetValue(World.Current, out var value) ? value : null;
        set
        {
            var world = World.Current;
            if (value is null)
            {
                _values.Remove(world);
            }
            else
            {
                _values.AddOrUpdate(world, value);
            }
        }
    }
}
