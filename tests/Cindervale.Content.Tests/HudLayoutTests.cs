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
/// it, with the pieces that show only on demand shown) lie inside the window and none covers another; so do the
/// controls and texts of every window inside its frame, and the hub's signs as seen from the spawn.
/// </summary>
public class HudLayoutTests
{
    private static readonly (int Width, int Height)[] s_desktopWindows = { (1280, 720), (1920, 1080), (1024, 768), (1280, 1024), (2560, 1080) };
    private static readonly (int Width, int Height)[] s_phoneWindows = { (2400, 1080), (1280, 720) };

    public static TheoryData<string, PortalDevice, int, int> Screens()
    {
        var data = new TheoryData<string, PortalDevice, int, int>();
        foreach (var scene in BuildScenes.Stayed)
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
        LoadShowingOnDemandPieces(game, scene);

        var pieces = Pieces(game);
        Assert.NotEmpty(pieces);
        var faults = new List<string>();
        foreach (var (piece, rect, canvas) in pieces)
        {
            var root = canvas.RootRect;
            if (!Inside(rect, root))
            {
                faults.Add($"'{piece.Name}' {rect} runs out of the window {root}");
            }
        }
        faults.AddRange(Covers(pieces.Select(p => (p.Piece, p.Rect.Scaled(p.Canvas.ScaleFactor))).ToList()));
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    public static TheoryData<string, string[]> LaidOutScenes() => new()
    {
        { MenuScene.SceneName, [] },
        { HubScene.SceneName, [] },
        // The road has no tubes to fall into.
        { RoadCourse.SceneName, [HudLayouts.FallButton] },
        { TowerCourse.SceneName, [] },
    };

    [Theory]
    [MemberData(nameof(LaidOutScenes))]
    public void EveryPieceOfTheScreen_StandsInTheSlotItsTableGivesIt(string scene, string[] notBuilt)
    {
        var layout = scene == MenuScene.SceneName ? HudLayouts.Menu : scene == HubScene.SceneName ? HudLayouts.Hub : HudLayouts.Course;
        using var game = new GameHost();
        game.Load(scene);
        var onCanvases = new List<RectTransform>();
        foreach (var canvas in game.World.Ui.Canvases)
        {
            for (var i = 0; i < canvas.Transform.ChildCount; i++)
            {
                if (canvas.Transform.GetChild(i).GameObject.GetComponent<RectTransform>() is { } rect)
                {
                    onCanvases.Add(rect);
                }
            }
        }

        var faults = new List<string>();
        foreach (var name in layout.Names)
        {
            var pieces = onCanvases.Where(r => r.GameObject.Name == name).ToList();
            if (pieces.Count == 0 != notBuilt.Contains(name))
            {
                faults.Add($"'{name}': {pieces.Count} pieces on the screen");
            }
            var slot = layout[name];
            faults.AddRange(pieces
                .Where(r => r.AnchorMin != slot.Corner || r.AnchorMax != slot.Corner || r.Pivot != slot.Corner || r.AnchoredPosition != slot.Offset || r.SizeDelta != slot.Size)
                .Select(r => $"'{name}' stands at {r.AnchoredPosition} {r.SizeDelta} from {r.AnchorMin}, its slot is {slot}"));
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Theory]
    [InlineData(RoadCourse.SceneName)]
    [InlineData(TowerCourse.SceneName)]
    public void TheDeathCountsCaptionAndCount_StandApart_SoNoCountRunsIntoTheCaption(string course)
    {
        using var game = new GameHost();
        game.Load(course);
        var box = game.World.FindObject(HudLayouts.DeathCount)!.Transform;
        var caption = box.Find("Caption")!.GameObject.GetComponent<RectTransform>()!.Rect;
        var count = box.Find("Count")!.GameObject.GetComponent<RectTransform>()!.Rect;
        Assert.False(Overlap(caption, count), $"the caption {caption} and the count {count} share space");
        Assert.True(Inside(caption, box.GameObject.GetComponent<RectTransform>()!.Rect) && Inside(count, box.GameObject.GetComponent<RectTransform>()!.Rect));
    }

    [Fact]
    public void MovingOrResizingTheHubButton_MovesTheSettingsButtonBesideIt()
    {
        var hub = HudLayouts.Course[HudLayouts.HubButton];
        var settings = HudLayouts.Course[HudLayouts.SettingsButton];
        var gap = settings.Left - hub.Right;
        Assert.True(gap > 0f, $"the Settings button {settings} overlaps the Hub button {hub}");

        var moved = HudLayouts.Course.With(HudLayouts.HubButton, hub with { Offset = hub.Offset + new System.Numerics.Vector2(40f, -60f), Size = hub.Size + new System.Numerics.Vector2(100f, 0f) });
        var movedHub = moved[HudLayouts.HubButton];
        var movedSettings = moved[HudLayouts.SettingsButton];
        Assert.Equal((movedHub.Right + gap, movedHub.Top), (movedSettings.Left, movedSettings.Top));
        Assert.Equal(settings.Size, movedSettings.Size);
        // The language button under the Hub button follows too; the other corners' pieces stay.
        Assert.Equal(HudLayouts.Course[HudLayouts.LanguageButton].Offset + new System.Numerics.Vector2(40f, -60f), moved[HudLayouts.LanguageButton].Offset);
        Assert.Equal(HudLayouts.Course[HudLayouts.DeathCount], moved[HudLayouts.DeathCount]);
        // The shared table is untouched.
        Assert.Equal(settings, HudLayouts.Course[HudLayouts.SettingsButton]);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(2560, 1080)]
    public void FromTheHubSpawn_TheZoneSignsPlatesStandApart(int width, int height)
    {
        using var game = new GameHost(screenWidth: width, screenHeight: height);
        game.Load(HubScene.SceneName, frames: 5);

        var plates = new List<(GameObject Plate, ScreenRect Rect)>();
        foreach (var canvas in game.World.Ui.Canvases.Where(c => c.GetComponentInChildren<FloatingLabel>() is not null))
        {
            foreach (var element in canvas.BuildElements())
            {
                if (element.Graphic is Image && element.Graphic.GameObject.Name.EndsWith(" backdrop", StringComparison.Ordinal))
                {
                    plates.Add((element.Graphic.GameObject, element.ScreenRect));
                }
            }
        }
        Assert.True(plates.Count >= 4, $"{plates.Count} signs in view");
        var faults = Covers(plates);
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    public static TheoryData<string, PortalMode, int, int> CountdownScreens()
    {
        var data = new TheoryData<string, PortalMode, int, int>();
        var screens = from course in new[] { RoadCourse.SceneName, TowerCourse.SceneName }
                      from mode in new[] { PortalMode.None, PortalMode.Local }
                      from screen in s_desktopWindows.Concat(s_phoneWindows)
                      select (course, mode, screen.Width, screen.Height);
        foreach (var (course, mode, width, height) in screens)
        {
            data.Add(course, mode, width, height);
        }
        return data;
    }

    /// <summary>
    /// The countdown before an ad, on both ad paths (the web path's panel on the HUD, the phone path's on its own
    /// canvas), covers no HUD piece and keeps clear of the middle of the screen, where the character runs and the
    /// path leads, since the game goes on under it.
    /// </summary>
    [Theory]
    [MemberData(nameof(CountdownScreens))]
    public void TheAdCountdown_OnBothAdPaths_StandsInASideBand_ClearOfTheHud(string course, PortalMode mode, int width, int height)
    {
        // Without a portal the touch controls show, as on the phone build.
        using var game = new GameHost(mode: mode, screenWidth: width, screenHeight: height);
        LoadShowingOnDemandPieces(game, course);
        var countdowns = new List<RectTransform>();
        foreach (var canvas in game.World.Ui.Canvases)
        {
            var rects = new List<RectTransform>();
            canvas.GameObject.GetComponentsInChildren(rects, includeInactive: true);
            countdowns.AddRange(rects.Where(r => r.GameObject.Name == HudLayouts.AdCountdown));
        }
        var countdown = Assert.Single(countdowns);
        countdown.GameObject.SetActive(true);
        game.Host.RunFrames(1);
        var band = countdown.ScreenRect;

        var faults = Covers(Pieces(game).Where(p => p.Piece != countdown.GameObject).Select(p => (p.Piece, p.Rect.Scaled(p.Canvas.ScaleFactor))).Append((countdown.GameObject, band)).ToList());
        if (band.X < width * 9f / 16f)
        {
            faults.Add($"the countdown {band} reaches into the middle of the {width}x{height} screen");
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>
    /// Checkpoint numbers and signs draw under every HUD piece and window (their canvas first of all, the touch
    /// controls' included), and among themselves far to near, each on its plate.
    /// </summary>
    [Theory]
    [InlineData(HubScene.SceneName)]
    [InlineData(RoadCourse.SceneName)]
    [InlineData(TowerCourse.SceneName)]
    public void FloatingLabels_DrawUnderEveryOtherCanvas_NearerOverFarther(string scene)
    {
        using var game = new GameHost(device: PortalDevice.Mobile);
        game.Load(scene, frames: 5);
        var canvases = game.World.Ui.Canvases;
        Assert.True(canvases.Count > 2, $"{canvases.Count} canvases");
        Assert.NotNull(canvases[0].GetComponentInChildren<FloatingLabel>());
        Assert.True(canvases.Skip(1).All(c => c.SortOrder > canvases[0].SortOrder && c.GetComponentInChildren<FloatingLabel>() is null));

        // The labels are built near to far along the course, so seen from along it they would draw the wrong way round.
        var checks = 0;
        var collector = game.World.FindFirst<Tarnveld.CheckpointsCollector>();
        var body = game.World.FindFirst<Tarnveld.PlayerRespawner>()!.GetComponent<Engine.Physics.Rigidbody>()!;
        var stands = collector is null ? [body.Position] : collector.AllCheckpoints.Select(c => c.Transform.Position + new System.Numerics.Vector3(0f, 1.1f, 0f)).ToList();
        foreach (var stand in stands)
        {
            body.Position = stand;
            // Long enough for the camera to settle: the order follows it a frame behind.
            game.Host.RunFrames(40);
            var drawn = FloatingLabelsInDrawingOrder(canvases[0]);
            var eye = game.World.RenderSettings.MainCamera!.Transform.Position;
            for (var i = 1; i < drawn.Count; i++)
            {
                Assert.True(drawn[i].DistanceSquaredFrom(eye) <= drawn[i - 1].DistanceSquaredFrom(eye), $"'{drawn[i].Name}' draws over the nearer '{drawn[i - 1].Name}' seen from {stand}");
            }
            checks += drawn.Count >= 2 ? 1 : 0;
        }
        Assert.True(checks > 0, "never two labels in view");
    }

    private static List<FloatingLabel> FloatingLabelsInDrawingOrder(Canvas labels)
    {
        var drawn = new List<FloatingLabel>();
        var elements = labels.BuildElements().ToArray();
        for (var i = 0; i < elements.Length; i++)
        {
            if (elements[i].Graphic is Label && elements[i].Graphic.GetComponent<FloatingLabel>() is { } label)
            {
                Assert.True(label.Backdrop is null || (i > 0 && elements[i - 1].Graphic.Transform == label.Backdrop), $"'{label.Name}' does not draw right after its plate");
                drawn.Add(label);
            }
        }
        return drawn;
    }

    public static TheoryData<string, int, int> WindowScreens()
    {
        var data = new TheoryData<string, int, int>();
        foreach (var scene in BuildScenes.Stayed)
        {
            foreach (var (width, height) in new[] { (1280, 720), (1024, 768), (2560, 1080) })
            {
                data.Add(scene, width, height);
            }
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(WindowScreens))]
    public void EveryWindowsControlsAndTexts_OnEveryTab_StandApart_InsideTheWindowsFrame(string scene, int width, int height)
    {
        using var game = new GameHost(screenWidth: width, screenHeight: height);
        game.Load(scene);
        var windows = new List<ToggledWindow>();
        foreach (var root in game.World.Scenes.ActiveScene.RootObjects)
        {
            var found = new List<ToggledWindow>();
            root.GetComponentsInChildren(found, includeInactive: true);
            windows.AddRange(found.Where(w => w.GetComponent<RectTransform>() is not null));
        }
        Assert.NotEmpty(windows);

        var faults = new List<string>();
        foreach (var window in windows)
        {
            window.TurnOn();
            game.Host.RunFrames(2);
            var tabs = new List<Tarnveld.UI.TabButton>();
            window.GameObject.GetComponentsInChildren(tabs);
            if (tabs.Count == 0)
            {
                CheckWindow(window, faults);
            }
            foreach (var tab in tabs)
            {
                tab.Click();
                game.Host.RunFrames(1);
                CheckWindow(window, faults);
            }
            window.TurnOff();
            game.Host.RunFrames(1);
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults.Distinct()));
    }

    private static void CheckWindow(ToggledWindow window, List<string> faults)
    {
        var frame = Frame(window.GameObject).GetComponent<RectTransform>()!.Rect;
        var controls = new List<(GameObject Control, ScreenRect Rect)>();
        var rects = new List<RectTransform>();
        window.GameObject.GetComponentsInChildren(rects);
        foreach (var rect in rects)
        {
            if ((IsControl(rect.GameObject) || IsFreeText(rect.GameObject)) && !FillsItsParent(rect) && !Unseen(rect.GameObject))
            {
                controls.Add((rect.GameObject, rect.Rect));
            }
        }
        foreach (var (control, rect) in controls)
        {
            if (!Inside(rect, frame))
            {
                faults.Add($"'{control.Name}' runs out of '{window.Name}'");
            }
        }
        faults.AddRange(Covers(controls).Select(fault => $"{fault} in '{window.Name}'"));
    }

    /// <summary>The window's own rectangle, or, for a window that fills the screen, the panel drawn on it.</summary>
    private static GameObject Frame(GameObject window)
    {
        if (!FillsItsParent(window.GetComponent<RectTransform>()!))
        {
            return window;
        }
        for (var i = 0; i < window.Transform.ChildCount; i++)
        {
            var child = window.Transform.GetChild(i).GameObject;
            if (child.GetComponent<Image>() is not null && child.GetComponent<RectTransform>() is { } rect && !FillsItsParent(rect))
            {
                return child;
            }
        }
        return window;
    }

    // A control that stands in the same place as another, kept for its texts but neither seen nor touchable.
    private static bool Unseen(GameObject gameObject) =>
        gameObject.GetComponentInParent<CanvasGroup>() is { BlocksRaycasts: false };

    /// <summary>Loads the scene and arms the speedrun, so Restart shows, shows its timer as a run does, the hub's zone bar as a zone does, and on the tower the fall button.</summary>
    private static void LoadShowingOnDemandPieces(GameHost game, string scene)
    {
        game.Load(scene);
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
            if (!child.ActiveSelf || child.GetComponent<RectTransform>() is not { } rect)
            {
                continue;
            }
            if ((isCanvasChild || IsControl(child)) && !FillsItsParent(rect) && !IsUnseenTouchZone(child) && rect.Rect.Width > 0f && rect.Rect.Height > 0f)
            {
                pieces.Add((child, rect.Rect, canvas));
            }
            Collect(child.Transform, canvas, isCanvasChild: false, pieces);
        }
    }

    private static bool IsControl(GameObject gameObject) =>
        gameObject.GetComponent<KitButton>() is not null || gameObject.GetComponent<TouchButton>() is not null
        || gameObject.GetComponent<TouchAxisControl>() is not null || gameObject.GetComponent<Selectable>() is not null;

    /// <summary>A shown text that is not a button's caption.</summary>
    private static bool IsFreeText(GameObject gameObject) =>
        gameObject.GetComponent<Label>() is { Characters.IsEmpty: false } && gameObject.GetComponentInParent<KitButton>() is null;

    // The floating stick's zone (the lower left of the screen) draws nothing and lies under the HUD on purpose,
    // so a HUD button over it takes the tap first.
    private static bool IsUnseenTouchZone(GameObject gameObject) =>
        gameObject.GetComponent<TouchAxisControl>() is not null && gameObject.GetComponent<Image>() is { Color.A: 0f };

    // The full-screen camera drag area lies under everything on purpose.
    private static bool FillsItsParent(RectTransform rect) => rect.AnchorMin == System.Numerics.Vector2.Zero && rect.AnchorMax == System.Numerics.Vector2.One;

    /// <summary>Every pair of rectangles (in the same units) that overlap, but for an object and one inside it.</summary>
    private static List<string> Covers(List<(GameObject Item, ScreenRect Rect)> items)
    {
        var faults = new List<string>();
        for (var i = 0; i < items.Count; i++)
        {
            for (var j = i + 1; j < items.Count; j++)
            {
                var (a, rectA) = items[i];
                var (b, rectB) = items[j];
                if (!IsAncestor(a, b) && !IsAncestor(b, a) && Overlap(rectA, rectB))
                {
                    faults.Add($"'{a.Name}' covers '{b.Name}'");
                }
            }
        }
        return faults;
    }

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

    private static bool Inside(ScreenRect inner, ScreenRect outer) =>
        inner.X >= outer.X - 0.5f && inner.Y >= outer.Y - 0.5f && inner.Max.X <= outer.Max.X + 0.5f && inner.Max.Y <= outer.Max.Y + 0.5f;

    // Rectangles that only touch along an edge do not count.
    private static bool Overlap(ScreenRect a, ScreenRect b) =>
        a.X < b.Max.X - 0.5f && b.X < a.Max.X - 0.5f && a.Y < b.Max.Y - 0.5f && b.Y < a.Max.Y - 0.5f;
}
