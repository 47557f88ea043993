using System.Collections;
using Cindervale.Engine.Core;
using Cindervale.Engine.UI;

namespace Tarnveld;

/// <summary>Rebuilds a UI layout one frame after it starts, or after <see cref="Refresh"/>, when the rectangle's own object is active.</summary>
public sealed class RefreshLayout : Component
{
    private RectTransform? _rectTransform;

    /// <summary>Set in the scene.</summary>
    public RectTransform? RectTransform
    {
        get => _rectTransform;
        set => _rectTransform = value;
    }

    public void Refresh()
    {
        var rect = SceneValue.Require(_rectTransform, this, nameof(RectTransform));
        // Its own flag only: a rectangle switched off by itself is left alone, whatever its parents.
        if (rect.GameObject.ActiveSelf)
        {
            StartRoutine(RebuildNextFrame(rect));
        }
    }

    protected override void Start() => Refresh();

    private static IEnumerator RebuildNextFrame(RectTransform rect)
    {
        yield return null;
        LayoutRebuilder.ForceRebuildLayoutImmediate(rect);
    }
}
