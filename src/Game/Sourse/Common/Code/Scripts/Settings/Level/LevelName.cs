using Cindervale.Engine.Core;

namespace Tarnveld.Level;

/// <summary>The key of the current course's progress entry.</summary>
public static class LevelName
{
    /// <summary>The active scene's short name, such as "Level_01_brix".</summary>
    public static string Get => World.Current.Scenes.ActiveScene.Name;
}
