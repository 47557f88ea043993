/*
 * Builds the progress view in two halves: a checkpoint bar at the page's top and a text panel at
 * its bottom. Build creates the objects and wires them by reference to the components that fill
 * them, with the checkpoint data coming in through the collector. Tile is not called by Build; it
 * is handed over as a template's build method, so the bar's component has a source for its tiles.
 * Tile and Build share the tile size and must agree on the marker's size.
 */
using System.Numerics;
using Cindervale.Content.Building;
using Cindervale.Engine.Core;
using Cindervale.Engine.Rendering;
using Cindervale.Engine.Scenes;
using Cindervale.Engine.UI;
using Cindervale.Platform.RichText;
using Cindervale.Platform.Widgets;
using Tarnveld;
using Tarnveld.View;

namespace Cindervale.Content.Ui;

/// <summary>
/// The settings window's Progress page in a course: the checkpoint progress bar with the player marker,
/// and the information panel (times, deaths, finished) below it.
/// </summary>
public static class ProgressPage
{
    /// <summary>
    /// Also sets the height of the strip in Build, so a taller tile takes room from the marker
    /// above it.
    /// </summary>
    private static readonly Vector2 TileSize = new(56f, 56f);

    /// <summary>Tile colours, cycled; the list's last one never shows, so it repeats the first.</summary>
    private static readonly Color[] TileColours =
    {
        new(0.2f, 0.62f, 0.85f), new(0.24f, 0.72f, 0.5f), new(0.9f, 0.62f, 0.2f), new(0.62f, 0.45f, 0.85f), new(0.2f, 0.62f, 0.85f),
    };

    public static void Build(SceneBuilder builder, GameObject page, CheckpointsCollector collector)
    {
        // The 120 height holds a 56 tile, a gap of 4 and the 44 marker, 104 in all; larger tiles
        // or captions need a taller bar.
        var bar = UiBuilder.Element(builder, page, "Checkpoint progress", UiBuilder.Top, new Vector2(0f, -10f), new Vector2(1180f, 120f));
        var tiles = UiBuilder.Element(builder, bar, "Tiles", UiBuilder.Bottom, Vector2.Zero, new Vector2(1180f, TileSize.Y));
        var row = tiles.AddComponent<HorizontalLayoutGroup>();
        // With this gap n tiles take 62n - 6, so 19 full-size tiles (1172) fit the 1180 strip and
        // 20 (1234) do not.
        row.Spacing = 6f;
        row.ChildAlignment = TextAnchor.MiddleCenter;

        // The same 220 by 44 as the "Marker place" in Tile; change both together.
        var marker = UiBuilder.Element(builder, bar, "You", UiBuilder.Center, Vector2.Zero, new Vector2(220f, 44f));
        UiBuilder.LocalizedText(builder, marker, "Caption", "progress_you", UiBuilder.Center, Vector2.Zero, new Vector2(220f, 44f), 30f, color: Palette.Gold);

        var progress = bar.AddComponent<UiLevelProgress>();
        progress.ParentForLevels = tiles.Transform;
        progress.OneLevelProgressPrefab = new Template("Checkpoint tile", Tile);
        progress.BarItemYou = marker;
        progress.ColorsList.AddRange(TileColours);
        progress.CheckpointsCollector = collector;

        var panel = UiBuilder.Panel(builder, page, "Information", UiBuilder.Bottom, new Vector2(0f, 10f), new Vector2(1180f, 290f), new Color(0f, 0f, 0f, 0.3f));
        // The panel formats its lines itself, from texts that follow the language like every other view's.
        var label = UiBuilder.Text(builder, panel, "Lines", string.Empty, UiBuilder.Center, Vector2.Zero, new Vector2(1120f, 270f), 36f, TextAnchor.MiddleLeft);
        label.Label.Wrap = true;
        var texts = panel.AddComponent<InformationTexts>();
        // One text component per key, appended in the order of Keys.
        foreach (var key in InformationTexts.Keys)
        {
            var text = panel.AddComponent<DisplayLocalizedString>();
            text.RawKey = key;
            texts.Texts.Add(text);
        }
        panel.AddComponent<DisplayInformation>().Label = label;
    }

    private static void Tile(GameObject tile)
    {
        var rect = tile.AddComponent<RectTransform>();
        rect.SizeDelta = TileSize;
        tile.AddComponent<BoxGraphic>();
        var number = tile.World.CreateObject("Number", tile.Transform);
        var numberRect = number.AddComponent<RectTransform>();
        // Anchors at opposite corners with no extra size stretch the number over the whole tile,
        // whatever TileSize is.
        numberRect.AnchorMin = Vector2.Zero;
        numberRect.AnchorMax = Vector2.One;
        numberRect.SizeDelta = Vector2.Zero;
        var label = number.AddComponent<RichTextLabel>();
        label.FontSize = 32f;
        label.Color = Palette.Text;
        label.Label.Alignment = TextAnchor.MiddleCenter;
        label.Label.RaycastTarget = false;
        // The marker hangs above its tile.
        var above = tile.World.CreateObject("Marker place", tile.Transform);
        var aboveRect = above.AddComponent<RectTransform>();
        // Anchored at the tile's top middle and pivoted at its own bottom middle, so the offset of
        // 4 is the clear gap between them.
        aboveRect.AnchorMin = aboveRect.AnchorMax = new Vector2(0.5f, 1f);
        aboveRect.Pivot = new Vector2(0.5f, 0f);
        aboveRect.AnchoredPosition = new Vector2(0f, 4f);
        aboveRect.SizeDelta = new Vector2(220f, 44f);
        tile.AddComponent<UiOneLevelProgress>().DummyParentForPlayer = above.Transform;
    }
}
