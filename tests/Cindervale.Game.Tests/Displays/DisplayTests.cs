/*
 * Checks what the player reads on screen: the death label, the checkpoint progress bar, the
 * version label, and components that copy a named colour onto their target. The version and colour
 * tests load a small scene of their own, while the death label needs a death course. The bar tests
 * go through ProgressBarScene, which puts the bar on a page in a course and reads its tiles back
 * from the scene tree. They touch a checkpoint first and call Reopen after it, because the tiles
 * are checked as they stand once the page has opened again.
 */
using System.Numerics;
using Cindervale.Engine.Core;
using Cindervale.Engine.Rendering;
using Cindervale.Engine.Scenes;
using Cindervale.Engine.UI;
using Cindervale.Game.Tests.Support;
using Cindervale.Platform.ColorAsset;
using Cindervale.Platform.RichText;
using Cindervale.Platform.Widgets;
using Tarnveld;

namespace Cindervale.Game.Tests.Displays;

public sealed class DisplayTests
{
    /// <summary>
    /// Four different colours, so that a tile's colour leads back to one index. The last is the one
    /// the bar must leave out.
    /// </summary>
    private static readonly Color[] FourColours = { new(1f, 0f, 0f), new(0f, 1f, 0f), new(0f, 0f, 1f), new(1f, 1f, 0f) };

    [Fact]
    public void DeathDisplay_FollowsTheCountUpdates()
    {
        RichTextLabel label = null!;
        using var course = new DeathCourse(extra: (b, c) =>
        {
            label = b.CreateObject("Deaths label").AddComponent<RichTextLabel>();
            var display = label.GameObject.AddComponent<DeathDisplay>();
            display.DeathCounter = c.Counter;
            display.Text = label;
        });
        // The label already reads "0" before any respawn, so it must be filled at the start and
        // not just on the first update.
        Assert.Equal("0", label.Text);
        course.Respawner.Respawn();
        course.Respawner.Respawn();
        Assert.Equal("2", label.Text);
    }

    [Theory]
    [InlineData(-1, new string[0], -1)]
    [InlineData(0, new[] { "1", "?" }, 0)]
    [InlineData(2, new[] { "1", "2", "3", "?" }, 2)]
    public void ProgressBar_ShowsTilesUpToTheCurrentCheckpoint_ThenAQuestionMark_WithTheMarkerOnTheCurrentTile(int current, string[] tiles, int markerTile)
    {
        using var bar = new ProgressBarScene(checkpoints: 4, FourColours);
        // A value of -1 means that no checkpoint was touched, and then there are no tiles and the
        // marker is hidden. With checkpoint 2, counted from 0, the tiles are 1, 2, 3 and "?", and
        // the marker sits on index 2.
        if (current >= 0)
        {
            bar.Course.Touch(current);
        }
        bar.Reopen();
        Assert.Equal(tiles, bar.TileTexts());
        Assert.Equal(markerTile, bar.MarkerTile());
        Assert.Equal(current >= 0, bar.Bar.BarItemYou!.ActiveSelf);
        var lines = bar.Course.Log.Messages(Cindervale.Engine.Diagnostics.LogLevel.Info);
        Assert.Contains("UiLevelProgress : FillLevels", lines);
        // Filling the tiles is traced in every case, but placing the marker is traced only when
        // there is a current checkpoint to place it on.
        Assert.Equal(current >= 0, lines.Contains("UiLevelProgress : RefreshPlayerPos"));
    }

    [Fact]
    public void ProgressBar_CyclesColours_NeverUsingTheLastOne()
    {
        using var bar = new ProgressBarScene(checkpoints: 8, FourColours);
        // Checkpoint 5 counts from 0, which gives six numbered tiles. Three of the four colours
        // are in use, so the "?" tile at index 6 takes 6 % 3 = 0.
        bar.Course.Touch(5);
        bar.Reopen();
        // Six numbered tiles take 0, 1, 2, 0, 1, 2; the "?" tile takes the colour after them.
        Assert.Equal(new[] { 0, 1, 2, 0, 1, 2, 0 }, bar.TileColourIndices(FourColours));
    }

    [Fact]
    public void ProgressBar_Reopened_KeepsItsMarker_OnTheNewCurrentTile()
    {
        using var bar = new ProgressBarScene(checkpoints: 4, FourColours);
        bar.Course.Touch(0);
        bar.Reopen();
        // The first opening left the marker inside tile 0. When the bar is filled for the new
        // checkpoint, the same marker must move to tile 1 and not get lost with the earlier tiles.
        bar.Course.Touch(1);
        bar.Reopen();
        Assert.Equal(new[] { "1", "2", "?" }, bar.TileTexts());
        Assert.Equal(1, bar.MarkerTile());
    }

    [Theory]
    [InlineData("")]
    [InlineData("Version")]
    public void VersionDisplay_ShowsThePrefix_ABlank_AndTheVersion(string prefix)
    {
        using var host = new HeadlessHost();
        RichTextLabel label = null!;
        host.World.Scenes.Register(new SceneDefinition("Menu", "Menu", b =>
        {
            label = b.CreateObject("Version").AddComponent<RichTextLabel>();
            var display = label.GameObject.AddComponent<VersionDisplay>();
            display.Prefix = prefix;
            display.TextComponent = label;
        }));
        host.World.Scenes.Load("Menu");
        host.RunFrames(2);
        // Makes sure there is a version to show. If it were empty, the next check would pass on a
        // label holding no more than the prefix and a blank.
        Assert.False(string.IsNullOrEmpty(host.World.App.Version));
        Assert.Equal(prefix + " " + host.World.App.Version, label.Text);
    }

    [Fact]
    public void ColourAppliers_ColourTheirTargets()
    {
        using var host = new HeadlessHost();
        BoxGraphic box = null!;
        RichTextLabel label = null!;
        var gold = new NamedColor("Gold", new Color(1f, 0.8f, 0.2f));
        host.World.Scenes.Register(new SceneDefinition("Menu", "Menu", b =>
        {
            box = b.CreateObject("Box").AddComponent<BoxGraphic>();
            // Both components share one asset, set while the scene is built, so it is in place
            // before the first frame runs.
            box.GameObject.AddComponent<LeanBoxColor>().Asset = gold;
            label = b.CreateObject("Label").AddComponent<RichTextLabel>();
            label.GameObject.AddComponent<TMPColor>().Asset = gold;
        }));
        host.World.Scenes.Load("Menu");
        host.RunFrames(1);
        Assert.Equal(gold.Color, box.Color);
        Assert.Equal(gold.Color, label.Color);
    }

    /// <summary>The course fixture with the progress bar on a page that can be closed and opened again.</summary>
    private sealed class ProgressBarScene : IDisposable
    {
        public ProgressBarScene(int checkpoints, Color[] colours)
        {
            // The callback fills Bar while the course builds its scene, so the property is usable
            // once the constructor is done.
            Course = new CourseFixture(checkpointCount: checkpoints, extra: (b, c) =>
            {
                var page = b.CreateObject("Progress page");
                Bar = page.AddComponent<UiLevelProgress>();
                Bar.ParentForLevels = b.CreateObject("Tiles", page.Transform).Transform;
                Bar.OneLevelProgressPrefab = new Template("Tile", tile =>
                {
                    tile.AddComponent<RectTransform>();
                    tile.AddComponent<BoxGraphic>();
                    var inner = tile.World.CreateObject("Label", tile.Transform);
                    inner.AddComponent<RichTextLabel>();
                    // The marker's parent is the label inside the tile, not the tile itself, so a
                    // marked tile is the marker's grandparent.
                    tile.AddComponent<UiOneLevelProgress>().DummyParentForPlayer = inner.Transform;
                });
                Bar.BarItemYou = b.CreateObject("You", page.Transform);
                Bar.BarItemYou.AddComponent<RectTransform>();
                Bar.ColorsList.AddRange(colours);
                Bar.CheckpointsCollector = c.Collector;
            });
        }

        public CourseFixture Course { get; }

        public UiLevelProgress Bar { get; private set; } = null!;

        /// <summary>
        /// Runs a frame after each switch, so that the bar lives through a closed frame before it
        /// is opened and filled again.
        /// </summary>
        public void Reopen()
        {
            Bar.GameObject.SetActive(false);
            Course.Host.RunFrames(1);
            Bar.GameObject.SetActive(true);
            Course.Host.RunFrames(1);
        }

        public string[] TileTexts() => Tiles().Select(t => t.GetComponentInChildren<RichTextLabel>()!.Text).ToArray();

        /// <summary>
        /// A colour that is not in the list exactly as given comes out as -1, which would fail the
        /// comparison.
        /// </summary>
        public int[] TileColourIndices(Color[] colours) => Tiles().Select(t => Array.IndexOf(colours, t.GetComponent<BoxGraphic>()!.Color)).ToArray();

        public int MarkerTile()
        {
            var tiles = Tiles();
            for (var i = 0; i < tiles.Count; i++)
            {
                // Searches the whole line of parents, since the marker hangs below the tile's
                // label. A check of the direct parent would miss it.
                if (Bar.BarItemYou!.Transform.IsChildOf(tiles[i].Transform))
                {
                    return i;
                }
            }
            // No tile holds the marker. The test data expects this when no checkpoint has been
            // touched.
            return -1;
        }

        public void Dispose() => Course.Dispose();

        /// <summary>
        /// Reads the direct children afresh on every call, in scene order, so the result follows
        /// the bar as it is refilled.
        /// </summary>
        private List<GameObject> Tiles()
        {
            var tiles = new List<GameObject>();
            for (var i = 0; i < Bar.ParentForLevels!.ChildCount; i++)
            {
                tiles.Add(Bar.ParentForLevels.GetChild(i).GameObject);
            }
            return tiles;
        }
    }
}
