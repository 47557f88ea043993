using Cindervale.Engine.Core;
using Cindervale.Engine.Scenes;
using Cindervale.Engine.UI;

namespace Cindervale.Content.Building;

/// <summary>
/// The canvas of a scene's floating labels (checkpoint numbers, signs): drawn before every other canvas, the
/// on-screen touch controls included, so no label covers a HUD piece or a window; its labels draw far to near.
/// </summary>
public static class LabelsCanvas
{
    /// <summary>Under the touch controls' canvas (-100), the lowest of the others.</summary>
    public const int SortOrder = -200;

    public static GameObject Build(SceneBuilder builder)
    {
        var canvas = builder.CreateObject("Labels canvas");
        canvas.AddComponent<Canvas>().SortOrder = SortOrder;
        canvas.AddComponent<FloatingLabelOrder>();
        return canvas;
    }
}
