/*
 * Checks that the static DebugOn.Instance moves to the newest component and stops counting as
 * alive once another scene replaces the one it was created in.
 */
using Cindervale.Engine.Core;
using Cindervale.Engine.Scenes;
using Tarnveld;

namespace Cindervale.Game.Tests.Sourse.Common.Code.Scripts;

public class DebugOnTests
{
    [Fact]
    public void Instance_IsTheLatestCreated_AndCountsAsMissingOnceItsSceneIsGone()
    {
        using var host = new HeadlessHost();
        host.World.Scenes.Register(new SceneDefinition("Traced", "Traced", b => b.CreateObject("debug").AddComponent<DebugOn>()));
        host.World.Scenes.Register(new SceneDefinition("Plain", "Plain", b => b.CreateObject("nothing")));

        host.World.Scenes.Load("Traced");
        host.RunFrames(1);
        var first = DebugOn.Instance;
        Assert.True(EngineObject.IsAlive(first));
        // Takes over as soon as it is added, with no frame in between, although the first one is
        // still there.
        var second = host.World.CreateObject("another").AddComponent<DebugOn>();
        Assert.Same(second, DebugOn.Instance);

        host.World.Scenes.Load("Plain");
        host.RunFrames(1);

        // Asks whether the instance is alive instead of comparing it with null, since a static
        // field can still hold a reference to a destroyed object.
        Assert.False(EngineObject.IsAlive(DebugOn.Instance));
    }
}
