using Cindervale.Engine.Core;

namespace Tarnveld.Game;

/// <summary>Returns to the hub through the loading scene; bound to a button in the scene.</summary>
public class OpenHubButton : Component
{
    public void Open() => World.Scenes.Load("HubLoader");
}
