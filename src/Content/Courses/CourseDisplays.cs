using System.Numerics;
using Cindervale.Content.Building;
using Cindervale.Content.Ui;
using Cindervale.Engine.Core;
using Cindervale.Engine.Scenes;
using Cindervale.Engine.UI;
using Tarnveld;

namespace Cindervale.Content.Courses;

/// <summary>A course's counters: the death count at the HUD's top right, and the play-time stopwatch.</summary>
public static class CourseDisplays
{
    public static void Build(SceneBuilder builder, GameObject hud, DeathCounter counter)
    {
        builder.CreateObject("Play time").AddComponent<Stopwatch>();

        var box = UiBuilder.Panel(builder, hud, HudLayouts.DeathCount, HudLayouts.Course[HudLayouts.DeathCount]);
        UiBuilder.LocalizedText(builder, box, "Caption", "deaths", UiBuilder.Center, new Vector2(-50f, 0f), new Vector2(190f, 80f), 40f, TextAnchor.MiddleRight);
        var number = UiBuilder.Text(builder, box, "Count", "0", UiBuilder.Center, new Vector2(100f, 0f), new Vector2(100f, 80f), 52f, color: Palette.Gold);
        var display = number.GameObject.AddComponent<DeathDisplay>();
        display.DeathCounter = counter;
        display.Text = number;
    }
}
