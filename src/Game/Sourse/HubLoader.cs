using Cindervale.Engine.Core;

namespace Tarnveld;

/// <summary>The loading scene's step: after 100 ms of real time it loads the hub.</summary>
public class HubLoader : Component
{
    private const int WaitMilliseconds = 100;

    protected override void Start() => LoadHubLater();

    // async void on purpose: a failure is posted to the main-thread context, which logs it.
    private async void LoadHubLater()
    {
        await World.Delay(WaitMilliseconds);
        World.Scenes.Load("Hub");
    }
}
