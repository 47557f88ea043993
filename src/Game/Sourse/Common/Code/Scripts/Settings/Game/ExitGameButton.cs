using Cindervale.Engine.Core;

namespace Tarnveld.Game;

/// <summary>Quits the game; bound to a button in the scene.</summary>
public class ExitGameButton : Component
{
    public void Exit() => World.App.Quit();
}
