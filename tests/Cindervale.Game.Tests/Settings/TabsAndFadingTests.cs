/*
 * Runs tab strips, menu fading, layout refreshes and cursor locking on a headless host and checks
 * the state they leave on scene objects. A test describes its scene in a builder callback; Load
 * registers it, loads it and runs two frames, so the asserts see components that have already
 * started. LoadTabs adds a ready-made strip with three pages on top of Load and returns the group,
 * buttons and pages. Variables declared outside a callback are filled while it runs, so they are
 * usable only after Load returns.
 */
using Cindervale.Engine.Core;
using Cindervale.Engine.Diagnostics;
using Cindervale.Engine.Rendering;
using Cindervale.Engine.Scenes;
using Cindervale.Engine.UI;
using Cindervale.Platform.RichText;
using Cindervale.Platform.Widgets;
using Tarnveld;
using Tarnveld.UI;

namespace Cindervale.Game.Tests.Settings;

public sealed class TabsAndFadingTests : IDisposable
{
    /// <summary>
    /// The selected and default colours differ for both panel and text, so a tab that was not
    /// recoloured cannot pass as selected.
    /// </summary>
    private static readonly Color s_panel = new(0.2f, 0.2f, 0.2f);
    private static readonly Color s_panelSelected = new(1f, 0.5f, 0f);
    private static readonly Color s_text = new(1f, 1f, 1f);
    private static readonly Color s_textSelected = new(0f, 0f, 0f);

    /// <summary>
    /// xUnit creates a new instance of this class for each test case, so a test gets its own world
    /// and log, and Dispose ends them with it.
    /// </summary>
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>A strip of three tabs over three pages; <paramref name="selected"/> (if any) is set in the scene.</summary>
    private (TabGroup Group, List<TabButton> Buttons, List<GameObject> Pages) LoadTabs(int? selected = null, int tabs = 3, Action<SceneBuilder, TabGroup>? extra = null)
    {
        // Assigned inside the callback below, which has run by the time Load returns; until then
        // the null is only hidden from the compiler.
        TabGroup group = null!;
        var buttons = new List<TabButton>();
        var pages = new List<GameObject>();
        Load(b =>
        {
            var strip = b.CreateObject("Strip");
            group = strip.AddComponent<TabGroup>();
            // The page count stays at three whatever tabs is, so tabs: 0 gives a group that has
            // pages but no buttons.
            for (var i = 0; i < 3; i++)
            {
                pages.Add(b.CreateObject("Page " + i));
            }
            group.TabPages = pages;
            // A first child that is no tab: pages follow the tabs' places among their siblings.
            b.CreateObject("Caption", strip.Transform);
            // The caption takes sibling index 0, so tab i sits at index i + 1: tab 0 maps to page
            // 1 and tab 1 to page 2. The third tab sits at index 3, past the last page index of 2,
            // which is why the tests select only tabs 0 and 1.
            for (var i = 0; i < tabs; i++)
            {
                var tab = b.CreateObject("Tab " + i, strip.Transform);
                var kit = tab.AddComponent<KitButton>();
                // The panel colour is read back from this image through the button's
                // TargetGraphic, so IsSelected depends on this assignment.
                kit.TargetGraphic = tab.AddComponent<Image>();
                var button = tab.AddComponent<TabButton>();
                button.LeanButton = kit;
                button.TabGroup = group;
                button.Text = b.CreateObject("Text", tab.Transform).AddComponent<RichTextLabel>();
                button.DefaultPanelColor = s_panel;
                button.SelectedPanelColor = s_panelSelected;
                button.DefaultTextColor = s_text;
                button.SelectedTextColor = s_textSelected;
                buttons.Add(button);
            }
            // Without an index the group starts with no tab of its own set, and the choice is left
            // to its start-up.
            if (selected is { } index)
            {
                group.SelectedTab = buttons[index];
            }
            // Runs last but still inside the builder, so extra can refer to the finished group and
            // its additions start together with the rest of the scene.
            extra?.Invoke(b, group);
        });
        return (group, buttons, pages);
    }

    private void Load(Action<SceneBuilder> build)
    {
        // The scene name is fixed, which works because a test calls Load once on its own host.
        _host.World.Scenes.Register(new SceneDefinition("Tabs", "Tabs", build));
        _host.World.Scenes.Load("Tabs");
        // Gives start-up and work put off to a later frame, such as layout, time to finish before
        // the test takes its baseline.
        _host.RunFrames(2);
    }

    /// <summary>
    /// Reads each page's own switch in page order, so the result can be compared with an array such
    /// as false, true, false.
    /// </summary>
    private static bool[] Shown(List<GameObject> pages) => pages.Select(p => p.ActiveSelf).ToArray();

    /// <summary>
    /// Both colours must match: a tab with a recoloured panel but old text counts as not selected.
    /// </summary>
    private static bool IsSelected(TabButton button) =>
        button.LeanButton!.TargetGraphic!.Color == s_panelSelected && button.Text!.Color == s_textSelected;

    [Fact]
    public void SelectedTabSetInTheScene_ShowsThePageAtItsSiblingIndex()
    {
        var (_, buttons, pages) = LoadTabs(selected: 0);

        // Tab 0 is the strip's second child: page 1 shows.
        Assert.Equal(new[] { false, true, false }, Shown(pages));
        // No click has happened here, so the colours come from start-up applying the tab that the
        // scene set.
        Assert.Equal(new[] { true, false, false }, buttons.Select(IsSelected));
    }

    [Fact]
    public void ClickingATab_RecoloursEveryOther_SwitchesThePage_AndRaisesOnResetOnce()
    {
        var (group, buttons, pages) = LoadTabs();
        // With nothing set in the scene the group has picked the first tab, so the click below on
        // tab 1 is a real change.
        Assert.Same(buttons[0], group.SelectedTab);
        var resets = 0;
        // Subscribed after loading, so a reset raised during start-up is not counted.
        group.OnReset += () => resets++;

        ((IPointerClickHandler)buttons[1].LeanButton!).OnPointerClick(new PointerEventData());

        Assert.Equal(1, resets);
        Assert.Equal(new[] { false, true, false }, buttons.Select(IsSelected));
        // Tab 1 is at sibling index 2 behind the caption and tab 0, so the last page shows.
        Assert.Equal(new[] { false, false, true }, Shown(pages));
    }

    [Fact]
    public void GroupWithoutResetListeners_StillSwitchesPagesAndColours()
    {
        var (group, buttons, pages) = LoadTabs();

        // Calls the group directly with no OnReset subscriber. Tab 0 is already selected after
        // loading, so this also covers selecting the current tab again.
        group.OnTabSelected(buttons[0]);

        Assert.True(IsSelected(buttons[0]));
        Assert.Equal(new[] { false, true, false }, Shown(pages));
    }

    [Fact]
    public void GroupWithoutTabs_DoesNothing()
    {
        var (group, _, pages) = LoadTabs(tabs: 0);

        Assert.Null(group.SelectedTab);
        // Pages are created switched on; with no tab to select, none of them gets switched off.
        Assert.Equal(new[] { true, true, true }, Shown(pages));
        // An exception thrown in a component's start-up ends up in the log instead of reaching the
        // test, so unchanged pages alone would not prove a clean start.
        Assert.DoesNotContain(_host.LogCapture.Entries, e => e.Level >= LogLevel.Error);
    }

    [Fact]
    public void MenuFader_ShowsOneSetWhileOpen_AndClosingRestoresBoth()
    {
        ToggledWindow window = null!;
        CanvasGroup menu = null!, hud = null!;
        Load(b =>
        {
            window = b.CreateObject("Menu").AddComponent<ToggledWindow>();
            menu = b.CreateObject("Menu group").AddComponent<CanvasGroup>();
            hud = b.CreateObject("HUD group").AddComponent<CanvasGroup>();
            var fader = b.CreateObject("Fader").AddComponent<MenuChecker>();
            fader.LeanWindow = window;
            // One group goes in each list, so a single toggle has to move the two alphas in
            // opposite directions.
            fader.ObjectsToAppear.Add(menu);
            fader.ObjectsToDisppear.Add(hud);
        });

        window.TurnOn();
        // No frame runs between the toggle and the assert, so both alphas must reach their end
        // values within the call itself, not over several frames.
        Assert.Equal((1f, 0f), (menu.Alpha, hud.Alpha));
        window.TurnOff();
        Assert.Equal((0f, 1f), (menu.Alpha, hud.Alpha));
    }

    [Fact]
    public void ATabChange_RebuildsTheGroupsLayout_OnTheNextFrame()
    {
        RectTransform first = null!;
        RectTransform second = null!;
        var (_, buttons, _) = LoadTabs(extra: (b, group) =>
        {
            var row = b.CreateObject("Row");
            var rect = row.AddComponent<RectTransform>();
            // The row is wider than its two children of 100 each, so the layout has a definite
            // arrangement to compute.
            rect.SizeDelta = new System.Numerics.Vector2(400f, 100f);
            row.AddComponent<HorizontalLayoutGroup>();
            first = b.CreateObject("First", row.Transform).AddComponent<RectTransform>();
            second = b.CreateObject("Second", row.Transform).AddComponent<RectTransform>();
            first.SizeDelta = second.SizeDelta = new System.Numerics.Vector2(100f, 100f);
            var refresh = b.CreateObject("Refresh").AddComponent<RefreshLayout>();
            refresh.RectTransform = rect;
            // Sits on the group's own object and links tab changes to the refresh component, which
            // in turn points at the row.
            var onTab = group.GameObject.AddComponent<RefreshLayoutOnTab>();
            onTab.RefreshLayout = refresh;
        });
        // Baseline taken after the layout has been arranged during Load's two frames.
        var arranged = second.Rect;
        // Doubling the first child's width makes the arrangement out of date. The equality check
        // two frames later shows that a size change alone does not rebuild it, so the later
        // difference must come from the tab click.
        first.SizeDelta = new System.Numerics.Vector2(200f, 100f);
        _host.RunFrames(2);
        Assert.Equal(arranged, second.Rect);

        ((IPointerClickHandler)buttons[1].LeanButton!).OnPointerClick(new PointerEventData());
        _host.RunFrames(2);

        // Only a change is required; the new position and size are not pinned down.
        Assert.NotEqual(arranged, second.Rect);
    }

    [Fact]
    public void RefreshLayout_OnARectangleSwitchedOffByItself_DoesNothing_AlsoOnceItIsOn()
    {
        RectTransform row = null!;
        RectTransform second = null!;
        RefreshLayout refresh = null!;
        Load(b =>
        {
            var rowObject = b.CreateObject("Row");
            row = rowObject.AddComponent<RectTransform>();
            row.SizeDelta = new System.Numerics.Vector2(400f, 100f);
            rowObject.AddComponent<HorizontalLayoutGroup>();
            foreach (var name in new[] { "First", "Second" })
            {
                var child = b.CreateObject(name, rowObject.Transform).AddComponent<RectTransform>();
                child.SizeDelta = new System.Numerics.Vector2(100f, 100f);
                // Overwritten on each pass, so it ends up holding the child named Second, the one
                // whose place depends on the layout.
                second = child;
            }
            // Switched off while the scene is still being built, so the refresh component starts
            // with a rectangle that is already inactive.
            rowObject.SetActive(false);
            refresh = b.CreateObject("Refresh").AddComponent<RefreshLayout>();
            refresh.RectTransform = row;
        });
        // Baseline of a child the layout has not arranged yet.
        var before = second.Rect;

        // Switching the row on must not trigger a late rebuild: the refresh skipped at start-up is
        // dropped, not kept waiting.
        row.GameObject.SetActive(true);
        _host.RunFrames(2);
        Assert.Equal(before, second.Rect);

        // An explicit request with the row now active does rebuild, which shows that the unchanged
        // rectangle above was not down to a broken setup.
        refresh.Refresh();
        _host.RunFrames(2);
        Assert.NotEqual(before, second.Rect);
    }

    [Fact]
    public void CursorLockDisable_LocksTheCameraWhileTheMenuIsOpen_AndAMenuOpenAtStartKeepsTheLockKeysOff()
    {
        ToggledWindow window = null!;
        MouseCursorLock cursorLock = null!;
        Tarnveld.CameraController camera = null!;
        Load(b =>
        {
            cursorLock = b.CreateObject("Input").AddComponent<MouseCursorLock>();
            camera = b.CreateObject("Camera rig").AddComponent<Tarnveld.CameraController>();
            var menu = b.CreateObject("Menu");
            window = menu.AddComponent<ToggledWindow>();
            // Opened before CursorLockDisable is added, so that component meets a menu that is
            // already open and gets no later opening event for it.
            window.TurnOn();
            b.CreateObject("Settings").AddComponent<CursorLockDisable>().LeanWindow = window;
        });

        Assert.False(cursorLock.isActive);
        // Closes the menu that was open at start, so the next TurnOn is a real change from closed
        // to open.
        window.TurnOff();
        Assert.False(camera._isCameraLocked);
        window.TurnOn();
        Assert.True(camera._isCameraLocked);
        window.TurnOff();
        Assert.False(camera._isCameraLocked);
        // Closing the menu frees the camera but does not bring the lock keys back: isActive is
        // still false after two closings.
        Assert.False(cursorLock.isActive);
    }
}
