using Cindervale.Engine.Core;

namespace Cindervale.Engine.Tests.Core;

public class WorldLocalTests
{
    private static readonly WorldLocal<string> Single = new();

    [Fact]
    public void EachWorldSeesOnlyItsOwnValue()
    {
        var first = new HeadlessHost();
        Single.Value = "first";
        var second = new HeadlessHost();
        Assert.Null(Single.Value);
        Single.Value = "second";
        first.World.MakeCurrent();
        Assert.Equal("first", Single.Value);
        second.World.MakeCurrent();
        Assert.Equal("second", Single.Value);
        Single.Value = null;
        Assert.Null(Single.Value);
    }
}
