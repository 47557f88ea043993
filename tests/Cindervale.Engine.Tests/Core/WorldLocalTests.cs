/*
 * Checks that a WorldLocal keeps a separate value for each world. Value works on the current
 * world, while Get, Set and GetOrCreate are given the world to use. Making a host also makes its
 * world current, so the order in which hosts are created decides what Value refers to until
 * MakeCurrent is called.
 */
using Cindervale.Engine.Core;

namespace Cindervale.Engine.Tests.Core;

public class WorldLocalTests
{
    /// <summary>
    /// Both hosts go through this one instance, so only the current world can keep their values
    /// apart.
    /// </summary>
    private static readonly WorldLocal<string> Single = new();

    [Fact]
    public void EachWorldSeesOnlyItsOwnValue()
    {
        using var first = new HeadlessHost();
        Single.Value = "first";
        using var second = new HeadlessHost();
        // The second world is current from here on and has no value yet.
        Assert.Null(Single.Value);
        Single.Value = "second";
        first.World.MakeCurrent();
        Assert.Equal("first", Single.Value);
        second.World.MakeCurrent();
        Assert.Equal("second", Single.Value);
        Single.Value = null;
        Assert.Null(Single.Value);
    }

    [Fact]
    public void GetOrCreate_MakesTheValueOncePerWorld_AndGetAndSetAddressTheGivenWorld()
    {
        var values = new WorldLocal<List<World>>();
        var first = new HeadlessHost().World;
        var second = new HeadlessHost().World;
        var made = 0;
        List<World> Make(World world)
        {
            made++;
            return new List<World> { world };
        }

        var firstValue = values.GetOrCreate(first, Make);
        // The stored list comes back and the factory does not run again, which is why made ends at
        // 2 after three calls.
        Assert.Same(firstValue, values.GetOrCreate(first, Make));
        Assert.Null(values.Get(second));
        var secondValue = values.GetOrCreate(second, Make);

        Assert.Equal(2, made);
        Assert.Equal(new[] { first }, firstValue);
        Assert.Equal(new[] { second }, secondValue);
        // The current world is the last one made; the others stay reachable only by name.
        Assert.Same(secondValue, values.Value);
        // Clears first although second is the current world, so second's value must survive.
        values.Set(first, null);
        Assert.Null(values.Get(first));
        Assert.Same(secondValue, values.Get(second));
    }
}
