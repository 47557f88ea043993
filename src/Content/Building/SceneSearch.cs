using Cindervale.Engine.Core;
using Cindervale.Engine.Scenes;

namespace Cindervale.Content.Building;

/// <summary>Collects every component of a type that a scene holds, hidden objects included.</summary>
public static class SceneSearch
{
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
