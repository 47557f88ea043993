/*
 * Checks the rule that an error in the engine's log fails the test that caused it. RunFrames
 * throws for an error logged during a frame, and Dispose throws for one logged outside frames.
 * ExpectError declares an error in advance, which lets it pass, but a declaration that nothing
 * matched makes Dispose throw as well.
 */
using Cindervale.Engine.Core;

namespace Cindervale.Engine.Tests.Core;

public class HeadlessHostTests
{
    /// <summary>
    /// The last row fails twice: the declared text does not match the error in the frame, and the
    /// declaration is still open at Dispose.
    /// </summary>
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
            // The run stops after the first of its three frames.
            Assert.Equal(1, host.World.Time.FrameCount);
        }
        else
        {
            Assert.Null(error);
        }
        // A declaration that matched no line fails the end of the run as well.
        Assert.Equal(declared is not null && fails, Record.Exception(host.Dispose) is not null);
    }

    [Fact]
    public void ErrorLogged_OutsideFrames_FailsTheDispose_AndIsReportedOnce()
    {
        var host = new HeadlessHost();
        host.World.Log.Error("store refused");

        var failure = Assert.Throws<InvalidOperationException>(host.Dispose);
        Assert.Contains("store refused", failure.Message);
        // A second Dispose must stay quiet, as the error has been reported already.
        host.Dispose();
    }

    [Theory]
    [InlineData(false, "store refused")]
    [InlineData(true, null)]
    public void DeclaredLine_ThatNeverComes_FailsTheDispose_Once(bool logged, string? missing)
    {
        var host = new HeadlessHost();
        host.ExpectError("store refused");
        if (logged)
        {
            // The declared text only has to occur somewhere in the logged line.
            host.World.Log.Error("the store refused the write");
        }
        // A warning with the same words does not satisfy the declaration, so the row without an
        // error still fails.
        host.World.Log.Warning("store refused, as a warning only");
        host.RunFrames(1);

        var error = Record.Exception(host.Dispose);

        if (missing is null)
        {
            Assert.Null(error);
        }
        else
        {
            var failure = Assert.IsType<InvalidOperationException>(error);
            Assert.Contains("never came", failure.Message);
            Assert.Contains(missing, failure.Message);
            Assert.Null(Record.Exception(host.Dispose));
        }
    }

    [Fact]
    public void WarningsAndInformation_NeverFailARun()
    {
        using var host = new HeadlessHost();
        host.World.Log.Warning("slow frame");
        host.World.Log.Info("started");

        var error = Record.Exception(() => host.RunFrames(1));

        Assert.Null(error);
        // Both lines are still captured, even though neither fails the run.
        Assert.Equal(2, host.LogCapture.Entries.Count);
    }
}
