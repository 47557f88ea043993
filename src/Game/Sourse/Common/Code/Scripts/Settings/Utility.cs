using Cindervale.Engine.Core;

namespace Tarnveld;

/// <summary>Fills a component reference that the scene left empty; a live reference is left as it is.</summary>
public static class Utility
{
    /// <summary>An empty or destroyed <paramref name="obj"/> becomes the first active <typeparamref name="T"/> of the loaded scenes (or stays empty).</summary>
    public static void FindComponent<T>(ref T? obj)
        where T : Component
    {
        if (!EngineObject.IsAlive(obj))
        {
            obj = World.Current.FindFirst<T>();
        }
    }

    /// <summary>An empty or destroyed <paramref name="obj"/> becomes the <typeparamref name="T"/> on <paramref name="gameObject"/> (or stays empty).</summary>
    public static void GetComponent<T>(GameObject gameObject, ref T? obj)
        where T : Component
    {
        ArgumentNullException.ThrowIfNull(gameObject);
        if (!EngineObject.IsAlive(obj))
        {
            obj = gameObject.GetComponent<T>();
        }
    }
}
