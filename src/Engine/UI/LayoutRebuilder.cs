using Cindervale.Engine.Core;

namespace Cindervale.Engine.UI;

/// <summary>Lays out a rectangle's layout groups now, for code that reads child positions in the same frame.</summary>
public static class LayoutRebuilder
{
    /// <summary>Arranges the layout groups of <paramref name="layoutRoot"/> and of every active object below it, top down.</summary>
    public static void ForceRebuildLayoutImmediate(RectTransform layoutRoot)
    {
        ArgumentNullException.ThrowIfNull(layoutRoot);
        Rebuild(layoutRoot.Transform, layoutRoot.Rect);
    }

    private static void Rebuild(Transform transform, ScreenRect rect)
    {
        var gameObject = transform.GameObject;
        if (gameObject.GetComponent<LayoutGroup>() is { Enabled: true } group)
        {
            group.Arrange(rect);
        }

        for (int i = 0; i < transform.ChildCount; i++)
        {
            var child = transform.GetChild(i);
            if (!child.GameObject.ActiveSelf)
            {
                continue;
            }

            var childRect = child.GameObject.GetComponent<RectTransform>();
            Rebuild(child, childRect is null ? rect : childRect.ResolveIn(rect));
        }
    }
}
