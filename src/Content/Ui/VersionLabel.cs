/*
 * Puts an empty text label in the menu's version slot and hands it, with a prefix, to a
 * VersionDisplay component.
 */
using System.Numerics;
using Cindervale.Engine.Core;
using Cindervale.Engine.Scenes;
using Cindervale.Engine.UI;
using Tarnveld;

namespace Cindervale.Content.Ui;

/// <summary>The game's name and version in a corner of the menu.</summary>
public static class VersionLabel
{
    public static void Build(SceneBuilder builder, GameObject canvas)
    {
        // One constant both names the object and picks its slot in the menu layout.
        var label = UiBuilder.Text(builder, canvas, HudLayouts.Version, string.Empty, HudLayouts.Menu[HudLayouts.Version], 28f, TextAnchor.MiddleLeft);
        var display = label.GameObject.AddComponent<VersionDisplay>();
        display.Prefix = "Cindervale";
        display.TextComponent = label;
    }
}
