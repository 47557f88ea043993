using Cindervale.Content.Building;
using Cindervale.Content.Courses;
using Cindervale.Content.Scenes;
using Cindervale.Content.Ui;
using Cindervale.Engine.Core;
using Cindervale.Engine.UI;
using Cindervale.Platform.InputMapping;
using Cindervale.Platform.Portal;
using Cindervale.Platform.Widgets;
using Tarnveld.Fall;
using Tarnveld.LevelSelect;

namespace Cindervale.Content.Tests;

/// <summary>
/// The screen of every scene on every window shape: the pieces of the HUD (each canvas child and every control in
/// it, with the buttons that show only on demand shown) lie inside the window and none covers another.
/// </summary>
public class HudLayoutTests
{
    private static readonly (int Width, int Height)[] s_desktopWindows = { (1280, 720), (1920, 1080), (1024, 768), (1280, 1024), (2560, 1080) };
    private static readonly (int Width, int Height)[] s_phoneWindows = { (2400, 1080), (1280, 720) };
    private static readonly string[] s_scenes = { MenuScene.SceneName, HubScene.SceneName, RoadCourse.SceneName, TowerCourse.SceneName };

    public static TheoryData<string, PortalDevice, int, int> Screens()
    {
        var data = new TheoryData<string, PortalDevice, int, int>();
        foreach (var scene in s_scenes)
        {
            foreach (var (width, height) in s_desktopWindows)
            {
                data.Add(scene, PortalDevice.Desktop, width, height);
            }
            foreach (var (width, height) in s_phoneWindows)
            {
                data.Add(scene, PortalDevice.Mobile, width, height);
            }
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void NoHudPieceCoversAnother_OrLeavesTheWindow(string scene, PortalDevice device, int width, int height)
    {
        using var game = new GameHost(device: device, screenWidth: width, screenHeight: height);
        game.Load(scene);
        ShowOnDemandPieces(game);

        var pieces = Pieces(game);
        Assert.NotEmpty(pieces);
        var faults = new List<string>();
        foreach (var (piece, rect, canvas) in pieces)
        {
            var root = canvas.RootRect;
            if (rect.X < root.X - 0.5f || rect.Y < root.Y - 0.5f || rect.Max.X > root.Max.X + 0.5f || rect.Max.Y > root.Max.Y + 0.5f)
            {
                faults.Add($"'{piece.Name}' {rect} runs out of the window {root}");
            }
        }
        for (var i = 0; i < pieces.Count; i++)
        {
            for (var j = i + 1; j < pieces.Count; j++)
            {
                var (a, rectA, canvasA) = pieces[i];
                var (b, rectB, canvasB) = pieces[j];
                if (!IsAncestor(a, b) && !IsAncestor(b, a) && Overlap(rectA.Scaled(canvasA.ScaleFactor), rectB.Scaled(canvasB.ScaleFactor)))
                {
                    faults.Add($"'{a.Name}' covers '{b.Name}'");
                }
            }
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(2560, 1080)]
    public void FromTheHubSpawn_TheZoneSignsPlatesStandApart(int width, int height)
    {
        using var game = new GameHost(screenWidth: width, screenHeight: height);
        game.Load(HubScene.SceneName, frames: 5);

        var plates = new List<(string Name, ScreenRect Rect)>();
        foreach (var canvas in game.World.Ui.Canvases.Where(c => c.GetComponentInChildren<FloatingLabel>() is not null))
        {
            foreach (var element in canvas.BuildElements())
            {
                if (element.Graphic is Image && element.Graphic.GameObject.Name.EndsWith(" backdrop", StringComparison.Ordinal))
                {
                    plates.Add((element.Graphic.GameObject.Name, element.ScreenRect));
                }
            }
        }
        Assert.True(plates.Count >= 4, $"{plates.Count} signs in view");
        var faults = new List<string>();
        for (var i = 0; i < plates.Count; i++)
        {
            for (var j = i + 1; j < plates.Count; j++)
            {
                if (Overlap(plates[i].Rect, plates[j].Rect))
                {
                    faults.Add($"'{plates[i].Name}' covers '{plates[j].Name}'");
                }
            }
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>Arms the speedrun, so Restart shows, shows its timer as a run does, the hub's zone bar as a zone does, and on the tower the fall button.</summary>
    private static void ShowOnDemandPieces(GameHost game)
    {
        if (game.World.FindObject("Speedrun button") is { } speedrun)
        {
            game.Click(speedrun);
            game.Click(game.World.FindFirst<Tarnveld.SpeedrunSubmitButton>()!.GameObject);
            Assert.True(game.World.FindObject("Restart button")!.ActiveInHierarchy);
            game.World.FindFirst<Tarnveld.SpeedrunView>()!.Timers.ForEach(timer => timer.SetActive(true));
        }
        game.World.FindFirst<FallWindow>()?.FallButton!.LeanWindow!.TurnOn();
        game.World.FindFirst<LevelSelectOnDelayedTrigger>()?.LevelSelectSlider!.GameObject.SetActive(true);
        game.Host.RunFrames(2);
    }

    /// <summary>The shown pieces of the scene's screen canvases, in canvas units: the settings and ad overlays and the floating labels are not part of it.</summary>
    private static List<(GameObject Piece, ScreenRect Rect, Canvas Canvas)> Pieces(GameHost game)
    {
        var pieces = new List<(GameObject, ScreenRect, Canvas)>();
        foreach (var canvas in game.World.Ui.Canvases)
        {
            if (canvas.SortOrder > 0 || canvas.GetComponentInChildren<FloatingLabel>() is not null)
            {
                continue;
            }
            Collect(canvas.Transform, canvas, isCanvasChild: true, pieces);
        }
        return pieces;
    }

    private static void Collect(Transform parent, Canvas canvas, bool isCanvasChild, List<(GameObject, ScreenRect, Canvas)> pieces)
    {
        for (var i = 0; i < parent.ChildCount; i++)
        {
            var child = parent.GetChild(i).GameObject;
            if (!child.ActiveSelf || child.GetComponent<RectTransform>() is not { } rect || FillsItsParent(rect))
            {
                continue;
            }
            if ((isCanvasChild || IsControl(child)) && rect.Rect.Width > 0f && rect.Rect.Height > 0f)
            {
                pieces.Add((child, rect.Rect, canvas));
            }
            Collect(child.Transform, canvas, isCanvasChild: false, pieces);
        }
    }

    private static bool IsControl(GameObject gameObject) =>
        gameObject.GetComponent<KitButton>() is not null || gameObject.GetComponent<TouchButton>() is not null
        || gameObject.GetComponent<TouchAxisControl>() is not null || gameObject.GetComponent<Selectable>() is not null;

    // The full-screen camera drag area lies under everything on purpose.
    private static bool FillsItsParent(RectTransform rect) => rect.AnchorMin == System.Numerics.Vector2.Zero && rect.AnchorMax == System.Numerics.Vector2.One;

    private static bool IsAncestor(GameObject ancestor, GameObject of)
    {
        for (var t = of.Transform.Parent; t is not null; t = t.Parent)
        {
            if (t.GameObject == ancestor)
            {
                return true;
            }
        }
        return false;
    }

    // Rectangles that only touch along an edge do not count.
    private static bool Overlap(ScreenRect a, ScreenRect b) =>
        a.X < b.Max.X - 0.5f && b.X < a.Max.X - 0.5f && a.Y < b.Max.Y - 0.5f && b.Y < a.Max.Y - 0.5f;
}
