using Cindervale.Engine.Core;
using Cindervale.Engine.Scenes;

namespace Cindervale.Content.Building;

/// <summary>Finds what a scene being built already holds, hidden objects included, so a later builder can wire into it.</summary>
public static class SceneSearch
{
    public static T? First<T>(SceneBuilder builder)
        where T : class
    {
        foreach (var root in builder.Scene.RootObjects)
        {
            if (root.GetComponentInChildren<T>(includeInactive: true) is { } found)
            {
                return found;
            }
        }
        return null;
    }

    public static List<T> All<T>(Scene scene)
        where T : class
    {
        var all = new List<T>();
        var some = new List<T>();
        foreach (var root in scene.RootObjects)
        {
            root.GetComponentsInChildren(some, includeInactive: true);
            all.AddRange(some);
        }
        return all;
    }
}
