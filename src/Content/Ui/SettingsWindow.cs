using System.Numerics;
using Cindervale.Content.Building;
using Cindervale.Content.Scenes;
using Cindervale.Engine.Core;
using Cindervale.Engine.Rendering;
using Cindervale.Engine.Scenes;
using Cindervale.Engine.UI;
using Cindervale.Platform.Widgets;
using Tarnveld;
using Tarnveld.UI;

namespace Cindervale.Content.Ui;

/// <summary>
/// The scene's settings window: a tab strip over the Sound, Graphics, Controls and Confirmations pages (and
/// Progress in a course), Close, and in the hub and the courses a way back to the menu. A HUD button and
/// Escape open it; while it is open the HUD fades, the camera stands still and the cursor is free.
/// </summary>
public static class SettingsWindow
{
    public const int SortOrder = 20;

    public static readonly Vector2 PanelSize = new(1320f, 820f);

    /// <summary>The area every page fills, in reference units.</summary>
    public static readonly Vector2 PageSize = new(1200f, 440f);

    private const float TabWidth = 240f;
    private const float TabHeight = 80f;
    private const float TabGap = 8f;

    private static readonly Color s_dim = new(0f, 0f, 0f, 0.45f);
    private static readonly Color s_tabFace = new(0.22f, 0.24f, 0.3f);

    /// <param name="hud">The canvas the Settings button goes on; it fades while the window is open.</param>
    /// <param name="preamble">The scene's sound manager and post-processing, which the settings drive.</param>
    /// <param name="camera">The scene's main camera, whose post pass follows the quality level.</param>
    /// <param name="controls">The player's input, whose camera speed the sensitivity sets; null in a scene without a player.</param>
    public static SettingsWindowParts Build(SceneBuilder builder, GameObject hud, SettingsScene scene, ScenePreamble preamble, Camera camera, PlayerControls? controls)
    {
        ArgumentNullException.ThrowIfNull(builder);
        ArgumentNullException.ThrowIfNull(hud);
        ArgumentNullException.ThrowIfNull(preamble);
        ArgumentNullException.ThrowIfNull(camera);
        var root = builder.CreateObject("Settings");
        var canvas = UiBuilder.Canvas(builder, "Settings canvas", SortOrder);
        var windowObject = UiBuilder.Fill(builder, canvas, "Settings window");
        var window = windowObject.AddComponent<ToggledWindow>();
        var windowGroup = windowObject.AddComponent<CanvasGroup>();
        // Catches every click beside the panel, so the faded HUD underneath cannot be pressed.
        UiBuilder.Fill(builder, windowObject, "Blocker").AddComponent<Image>().Color = s_dim;
        var panel = UiBuilder.Panel(builder, windowObject, "Panel", UiBuilder.Center, Vector2.Zero, PanelSize, Palette.Window);
        UiBuilder.LocalizedText(builder, panel, "Title", "settings", UiBuilder.Top, new Vector2(0f, -24f), new Vector2(1000f, 80f), 60f, color: Palette.Gold);

        var keys = new List<string> { "settings_sound", "settings_graphics", "settings_controls", "settings_confirmations" };
        if (scene == SettingsScene.Course)
        {
            keys.Add("settings_progress");
        }
        var pagesArea = UiBuilder.Element(builder, panel, "Pages", UiBuilder.TopLeft, new Vector2((PanelSize.X - PageSize.X) / 2f, -230f), PageSize);
        var pages = new List<GameObject>();
        foreach (var key in keys)
        {
            // Built active so their texts are collected for the language passes; the tab strip shows one
            // before the first frame, while the window is still closed.
            pages.Add(UiBuilder.Element(builder, pagesArea, key, UiBuilder.TopLeft, Vector2.Zero, PageSize));
        }
        var tabs = Tabs(builder, panel, keys, pages);

        SettingsPages.Sound(builder, pages[0]);
        SettingsPages.Graphics(builder, pages[1], root);
        SettingsPages.Controls(builder, pages[2], root, window, controls);
        var confirmations = SettingsPages.Confirmations(builder, pages[3], window);

        var close = UiBuilder.LocalizedButton(builder, panel, "Close", "settings_close", UiBuilder.BottomRight, new Vector2(-40f, 36f), new Vector2(340f, 96f), 46f);
        close.GetComponent<KitButton>()!.OnClick += window.TurnOff;
        if (scene != SettingsScene.Menu)
        {
            UiBuilder.LocalizedButton(builder, panel, "Main menu", "settings_main_menu", UiBuilder.BottomLeft, new Vector2(40f, 36f), new Vector2(380f, 96f), 46f)
                .AddComponent<MainMenuButton>();
        }

        var button = OpenButton(builder, hud, scene);
        button.GetComponent<KitButton>()!.OnClick += window.TurnOn;
        var faded = controls is null ? new[] { hud } : new[] { hud, controls.OnScreenControls };
        SettingsRig.Build(builder, root, window, windowGroup, faded, preamble, camera);

        return new SettingsWindowParts
        {
            Root = root,
            Window = window,
            Tabs = tabs,
            Confirmations = confirmations,
            Button = button,
            ProgressPage = scene == SettingsScene.Course ? pages[^1] : null,
        };
    }

    private static TabGroup Tabs(SceneBuilder builder, GameObject panel, List<string> keys, List<GameObject> pages)
    {
        var strip = UiBuilder.Element(builder, panel, "Tabs", UiBuilder.Top, new Vector2(0f, -120f), new Vector2(PanelSize.X - 40f, TabHeight));
        var row = strip.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = TabGap;
        row.ChildAlignment = TextAnchor.MiddleCenter;
        var group = strip.AddComponent<TabGroup>();
        group.TabPages = pages;
        for (var i = 0; i < keys.Count; i++)
        {
            // Each tab is the strip's child at the index of its page.
            var tab = UiBuilder.LocalizedButton(builder, strip, keys[i] + " tab", keys[i], UiBuilder.TopLeft, Vector2.Zero, new Vector2(TabWidth, TabHeight), 29f);
            var tabButton = tab.AddComponent<TabButton>();
            tabButton.LeanButton = tab.GetComponent<KitButton>();
            tabButton.TabGroup = group;
            tabButton.Text = UiBuilder.Caption(tab);
            tabButton.DefaultPanelColor = s_tabFace;
            tabButton.SelectedPanelColor = Palette.ButtonFace;
            tabButton.DefaultTextColor = Palette.Text;
            tabButton.SelectedTextColor = Palette.ButtonText;
        }
        var layout = strip.AddComponent<RefreshLayout>();
        layout.RectTransform = strip.GetComponent<RectTransform>();
        strip.AddComponent<RefreshLayoutOnTab>().RefreshLayout = layout;
        return group;
    }

    // The menu's column has room for the larger caption; the HUD's top row does not.
    private static GameObject OpenButton(SceneBuilder builder, GameObject hud, SettingsScene scene) =>
        UiBuilder.LocalizedButton(builder, hud, HudLayouts.SettingsButton, "settings", HudLayouts.For(scene)[HudLayouts.SettingsButton], scene == SettingsScene.Menu ? 52f : 44f);
}
