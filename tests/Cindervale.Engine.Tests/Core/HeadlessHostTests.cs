using Cindervale.Engine.Core;

namespace Cindervale.Engine.Tests.Core;

public class HeadlessHostTests
{
    [Theory]
    [InlineData(null, true)]
    [InlineData("update broke", false)]
    [InlineData("something else", true)]
    public void ErrorLogged_InAFrame_FailsThatFrameUnlessDeclared(string? declared, bool fails)
    {
        var host = new HeadlessHost();
        if (declared is not null)
        {
            host.ExpectError(declared);
        }
        var broken = host.World.CreateObject("broken").AddComponent<TraceComponent>();
        broken.OnUpdate = _ => throw new InvalidOperationException("update broke");

        var error = Record.Exception(() => host.RunFrames(3));

        if (fails)
        {
            var failure = Assert.IsType<InvalidOperationException>(error);
            Assert.Contains("update broke", failure.Message);
            Assert.Contains("ExpectError", failure.Message);
            Assert.Equal(1, host.World.Time.FrameCount);
        }
        else
        {
            Assert.Null(error);
        }
        host.Dispose();
    }

    [Fact]
    public void ErrorLogged_OutsideFrames_FailsTheDispose_AndIsReportedOnce()
    {
        var host = new HeadlessHost();
        host.World.Log.Error("store refused");

        var failure = Assert.Throws<InvalidOperationException>(host.Dispose);
        Assert.Contains("store refused", failure.Message);
        host.Dispose();
    }

    [Fact]
    public void WarningsAndInformation_NeverFailARun()
    {
        using var host = new HeadlessHost();
        host.World.Log.Warning("slow frame");
        host.World.Log.Info("started");

        var error = Record.Exception(() => host.RunFrames(1));

        Assert.Null(error);
        Assert.Equal(2, host.LogCapture.Entries.Count);
    }
}
