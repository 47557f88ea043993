using System.Runtime.CompilerServices;
using Cindervale.Engine.Core;

namespace Cindervale.Platform.StandIns;

/// <summary>
/// One value per engine world, dropped with the world. Tests run worlds side by side, so stand-in state
/// that the game reaches statically lives here instead of in plain statics.
/// </summary>
internal sealed class PerWorld<T>
    where T : class
{
    private readonly ConditionalWeakTable<World, T> _values = new();
    private readonly ConditionalWeakTable<World, T>.CreateValueCallback _create;

    public PerWorld(Func<World, T> create)
    {
        _create = world => create(world);
    }

    public T Get(World world) => _values.GetValue(world, _create);

    public bool TryGet(World world, out T value) => _values.TryGetValue(world, out value!);

    /// <summary>Sets the world's value; false when it already had one.</summary>
    public bool TryAdd(World world, T value) => _values.TryAdd(world, value);
}
