using Cindervale.Engine.Core;

namespace Tarnveld;

/// <summary>Starts the active scene again; bound to a button in the scene.</summary>
public class ReloadScene : Component
{
    public void Reload() => World.Scenes.Load(World.Scenes.ActiveScene.Name);
}
