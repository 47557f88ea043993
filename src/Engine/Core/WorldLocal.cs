using System.Runtime.CompilerServices;

namespace Cindervale.Engine.Core;

/// <summary>
/// A "static" value that belongs to one world: the game's single instances (the respawner, the death
/// counter, ...) and the platform stand-ins' state live here so each world, and so each test, has its
/// own, and they go away with their world.
/// </summary>
public sealed class WorldLocal<T>
    where T : class
{
    private readonly ConditionalWeakTable<World, T> _values = new();

    /// <summary>The value for <see cref="World.Current"/>; null when none was set or no world exists.</summary>
    public T? Value
    {
        get => World.HasCurrent ? Get(World.Current) : null;
        set => Set(World.Current, value);
    }

    /// <summary>The value for <paramref name="world"/>; null when none was set.</summary>
    public T? Get(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        return _values.TryGetValue(world, out var value) ? value : null;
    }

    /// <summary>Sets the value for <paramref name="world"/>; null removes it.</summary>
    public void Set(World world, T? value)
    {
        ArgumentNullException.ThrowIfNull(world);
        if (value is null)
        {
            _values.Remove(world);
        }
        else
        {
            _values.AddOrUpdate(world, value);
        }
    }

    /// <summary>
    /// The value for <paramref name="world"/>, made by <paramref name="create"/> the first time it is asked for.
    /// Pass a static lambda or method so the call allocates nothing once the value exists.
    /// </summary>
    public T GetOrCreate(World world, Func<World, T> create)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(create);
        return _values.GetOrAdd(world, create);
    }
}
