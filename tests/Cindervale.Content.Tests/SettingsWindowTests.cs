/*
 * Drives the settings window through simulated keys, mouse and touch, then checks both what is on
 * screen and what was stored. The helpers find objects by component or by name, take click points
 * from their screen rectangles and run frames between input changes. Each test owns its GameHost,
 * so no settings pass between tests through these helpers. Tests that use a control inside the
 * window must open it first, and its tab too where they pick one.
 */
using System.Numerics;
using Cindervale.Content.Ui;
using Cindervale.Engine.Core;
using Cindervale.Engine.Input;
using Cindervale.Engine.UI;
using Cindervale.Platform.Effects;
using Cindervale.Platform.Portal;
using Cindervale.Platform.Widgets;
using Tarnveld;
using Tarnveld.UI;

namespace Cindervale.Content.Tests;

public class SettingsWindowTests
{
    private static ToggledWindow WindowOf(GameHost game) => game.World.FindFirst<SettingsWindowKey>()!.Window!;

    private static Vector2 CentreOf(GameObject gameObject) => gameObject.GetComponent<RectTransform>()!.ScreenRect.Center;

    /// <summary>
    /// The menu scene keeps its interface under a different canvas name, so the object is chosen by
    /// the active scene. A renamed canvas makes the lookup return null and the test fail here.
    /// </summary>
    private static float HudAlpha(GameHost game) => game.World.FindObject(game.ActiveScene == "Menu" ? "Menu canvas" : "HUD")!.GetComponent<CanvasGroup>()!.Alpha;

    /// <summary>
    /// Press and release each get a frame of their own, so the game sees the key go down and come
    /// up. One call therefore toggles the window once, and two calls bring it back.
    /// </summary>
    private static void Escape(GameHost game)
    {
        game.Host.Input.Press(Key.Escape);
        game.Host.RunFrames(1);
        game.Host.Input.Release(Key.Escape);
        game.Host.RunFrames(1);
    }

    private static void Click(GameHost game, Vector2 at) => game.Click(at);

    /// <summary>Turns the camera by a right-button drag and says whether it turned.</summary>
    private static bool CameraTurns(GameHost game)
    {
        var camera = Tarnveld.CameraController.Instance!;
        var before = camera.currentYAngle;
        // The pointer is placed and a frame run before the button goes down, so the jump to the
        // starting point is not part of the drag. The drag then moves 40 units a frame, from 600
        // to 800.
        game.Host.Input.MoveMouse(new Vector2(600f, 300f));
        game.Host.RunFrames(1);
        game.Host.Input.PressMouse(1);
        for (var i = 1; i <= 5; i++)
        {
            game.Host.Input.MoveMouse(new Vector2(600f + i * 40f, 300f));
            game.Host.RunFrames(1);
        }
        game.Host.Input.ReleaseMouse(1);
        game.Host.RunFrames(1);
        // The angle is compared exactly, so any turn at all counts. That makes the locked case
        // strict: the camera must not move even slightly.
        return camera.currentYAngle != before;
    }

    [Theory]
    [MemberData(nameof(BuildScenes.AllStayed), MemberType = typeof(BuildScenes))]
    public void EveryScene_OpensTheWindowByEscapeAndByItsButton_FadingTheHudAndLockingTheCamera(string scene)
    {
        using var game = new GameHost();
        game.Load(scene);
        game.Host.RunSeconds(0.7);
        var window = WindowOf(game);
        Assert.False(window.On);

        Escape(game);
        Assert.True(window.On);
        Assert.Equal(0f, HudAlpha(game));
        // The menu is left out because CameraTurns reads the camera controller's instance and
        // expects one to exist.
        if (scene != "Menu")
        {
            Assert.False(CameraTurns(game));
        }

        // The second Escape must undo everything the first one did, so the HUD and the camera are
        // checked again before the button is tried from the closed state.
        Escape(game);
        Assert.False(window.On);
        Assert.Equal(1f, HudAlpha(game));
        if (scene != "Menu")
        {
            Assert.True(CameraTurns(game));
        }

        Click(game, CentreOf(game.World.FindObject("Settings button")!));
        Assert.True(window.On);
        Assert.Empty(game.Problems());
    }

    [Theory]
    [InlineData("Menu", 4, false)]
    [InlineData("Hub", 4, true)]
    [InlineData("Level_01_brix", 5, true)]
    public void TheWindow_HasItsScenesTabs_AndAWayBackToTheMenuOutsideIt(string scene, int tabs, bool mainMenu)
    {
        using var game = new GameHost();
        game.Load(scene);
        // Opened by code rather than by input, since only the window's contents matter here.
        WindowOf(game).TurnOn();
        game.Host.RunFrames(2);

        Assert.Equal(tabs, game.World.FindFirst<TabGroup>()!.TabPages.Count);
        Assert.Equal(mainMenu, game.World.FindFirst<MainMenuButton>() is not null);
    }

    /// <summary>
    /// The steps build on each other: the window has to be open for the slider to be dragged, and
    /// the graphics tab chosen before the dropdown is tapped.
    /// </summary>
    [Fact]
    public void WithAFinger_TabsSwitch_ASliderFollowsADrag_AndTheDropdownOpensAndChooses()
    {
        using var game = new GameHost(device: PortalDevice.Mobile);
        game.Load("Level_01_brix");
        game.Host.RunSeconds(0.7);
        var input = game.Host.Input;
        void Tap(Vector2 at)
        {
            input.TouchDown(0, at);
            game.Host.RunFrames(1);
            input.TouchUp(0);
            game.Host.RunFrames(1);
        }

        Tap(CentreOf(game.World.FindObject("Settings button")!));
        Assert.True(WindowOf(game).On);
        game.Host.RunFrames(1);

        var master = game.World.FindObject("settings_master slider")!;
        var track = master.GetComponent<RectTransform>()!.ScreenRect;
        // The finger lands at a tenth of the track and moves on a tenth each frame. The last step,
        // i = 8, is at 0.8 of the width, which is the value expected of both the slider and the
        // mixer.
        input.TouchDown(0, new Vector2(track.X + track.Width * 0.1f, track.Center.Y));
        game.Host.RunFrames(1);
        for (var i = 2; i <= 8; i++)
        {
            input.TouchMove(0, new Vector2(track.X + track.Width * i / 10f, track.Center.Y));
            game.Host.RunFrames(1);
        }
        input.TouchUp(0);
        game.Host.RunFrames(1);
        Assert.Equal(0.8f, master.GetComponent<Slider>()!.Value, 0.01f);
        Assert.Equal(0.8f, game.World.FindFirst<SoundManager>()!.GetTrackVolume(SoundManagerTracks.Master), 0.01f);

        Tap(CentreOf(game.World.FindObject("settings_graphics tab")!));
        var dropdown = game.World.FindFirst<Dropdown>()!;
        Tap(CentreOf(dropdown.GameObject));
        Assert.True(dropdown.IsExpanded);
        // The list lays its rows out top down, one per option.
        var list = game.World.FindObject("Quality Options")!.Transform.Find("List")!.GameObject.GetComponent<RectTransform>()!.ScreenRect;
        // The top edge has the larger Y, so this point lies a sixth of the height below it. In a
        // list of three equal rows that is the middle of the first: 15 down in a list 90 high. The
        // first row is option 0, as the level checked below shows.
        Tap(new Vector2(list.Center.X, list.Max.Y - list.Height / 6f));
        Assert.False(dropdown.IsExpanded);
        Assert.Equal(0, game.World.Quality.Level);
        Assert.Equal(0, PortalSdk.For(game.World).SavesAs<Tarnveld.Portal.PortalSaves>().UserGraphics);
        Assert.Empty(game.Problems());
    }

    [Fact]
    public void WithoutAPortal_TheSensitivitySliderStoresTheValueForTheTouchpad_WithoutAMouseCameraInput()
    {
        using var game = new GameHost(mode: PortalMode.None);
        game.Load("Level_01_brix");
        Escape(game);
        Click(game, CentreOf(game.World.FindObject("settings_controls tab")!));

        var slider = game.World.FindObject("settings_sensitivity slider")!.GetComponent<Slider>()!;
        Click(game, slider.GetComponent<RectTransform>()!.ScreenRect.Center);

        // Read back through a new saver, so the check covers what was stored and not a value held
        // by the slider.
        var stored = new Tarnveld.Sensitivity.SaverSensitivity(new Sources.Core.Save.Data.JsonSaverData<Tarnveld.Sensitivity.SensitivityData>()).LoadData();
        Assert.Equal(slider.Value, stored.SensitivityMobile);
        Assert.InRange(stored.SensitivityMobile, 0.3f, 0.35f);
        Assert.Empty(game.Problems());
    }
}
