using System.Numerics;
using Cindervale.Content.Building;
using Cindervale.Content.Ui;
using Cindervale.Engine.Core;
using Cindervale.Engine.Scenes;
using Tarnveld;

namespace Cindervale.Content.Courses;

/// <summary>A course's counters: the death count at the HUD's top right, and the play-time stopwatch.</summary>
public static class CourseDisplays
{
    public static void Build(SceneBuilder builder, GameObject hud, DeathCounter counter)
    {
        builder.CreateObject("Play time").AddComponent<Stopwatch>();

        var box = UiBuilder.Panel(builder, hud, HudLayouts.DeathCount, HudLayouts.Course[HudLayouts.DeathCount]);
        // The caption over the count, as on the respawn button: a count of any length keeps its distance from it.
        var size = HudLayouts.Course[HudLayouts.DeathCount].Size;
        UiBuilder.LocalizedText(builder, box, "Caption", "deaths", UiBuilder.Top, new Vector2(0f, -4f), new Vector2(size.X - 20f, 34f), 28f);
        var number = UiBuilder.Text(builder, box, "Count", "0", UiBuilder.Bottom, new Vector2(0f, 2f), new Vector2(size.X - 20f, 48f), 46f, color: Palette.Gold);
        var display = number.GameObject.AddComponent<DeathDisplay>();
        display.DeathCounter = counter;
        display.Text = number;
    }
}
