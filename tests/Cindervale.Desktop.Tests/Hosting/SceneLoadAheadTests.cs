/*
 * Checks that SceneLoadAhead.Start runs the given function on another thread and that Wait returns
 * its result or throws its exception.
 */
using Cindervale.Desktop.Hosting;
using Cindervale.Engine.Core;
using Cindervale.Engine.Scenes;

namespace Cindervale.Desktop.Tests.Hosting;

public sealed class SceneLoadAheadTests
{
    [Fact]
    public void TheScene_IsBuiltOffThisThread_AndTheLoopComesBackReady()
    {
        using var host = new HeadlessHost();
        var builtOn = -1;
        host.World.Scenes.Register(new SceneDefinition("First", "First", b =>
        {
            builtOn = Environment.CurrentManagedThreadId;
            b.CreateObject("thing");
        }));

        var loop = SceneLoadAhead.Start(() =>
        {
            host.World.Scenes.Load("First");
            return host.Loop;
        }).Wait();

        Assert.Same(host.Loop, loop);
        Assert.NotEqual(Environment.CurrentManagedThreadId, builtOn);
        Assert.Equal("First", host.World.Scenes.ActiveScene.Name);
        // No frame is run here after Wait, so the requested load must already have been carried
        // out, not merely queued for the loop's first frame.
        Assert.False(host.World.Scenes.HasPendingLoad);
    }

    [Fact]
    public void AFailureWhileBuilding_IsThrownByWait_WithItsOwnMessage()
    {
        var ahead = SceneLoadAhead.Start(() => throw new InvalidOperationException("the scene's data is broken"));

        // Assert.Throws wants this exact type, so an AggregateException wrapped around the failure
        // would not pass.
        var error = Assert.Throws<InvalidOperationException>(() => ahead.Wait());
        Assert.Equal("the scene's data is broken", error.Message);
    }
}
