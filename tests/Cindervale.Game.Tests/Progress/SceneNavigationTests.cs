using Cindervale.Engine.Core;
using Cindervale.Engine.Scenes;
using Tarnveld;

namespace Cindervale.Game.Tests.Progress;

public class SceneNavigationTests
{
    [Fact]
    public void HubLoader_LoadsTheHub_After100MillisecondsOfRealTime()
    {
        using var host = new HeadlessHost(frameSeconds: 0.03);
        host.World.Scenes.Register(new SceneDefinition("HubLoader", "HubLoader", b => b.CreateObject("loader").AddComponent<HubLoader>()));
        host.World.Scenes.Register(new SceneDefinition("Hub", "Sourse/Cindervale/Level/Scenes1/Hub", _ => { }));
        host.World.Scenes.Load("HubLoader");
        host.World.Time.TimeScale = 0f; // real time, not game time
        host.RunFrames(4);
        Assert.Equal("HubLoader", host.World.Scenes.ActiveScene.Name);
        host.RunFrames(2);
        Assert.Equal("Hub", host.World.Scenes.ActiveScene.Name);
    }
}
