using System.Numerics;
using Cindervale.Engine.Core;
using Cindervale.Engine.Scenes;
using Cindervale.Engine.UI;
using Cindervale.Platform.Effects;
using Cindervale.Platform.Portal;
using Cindervale.Platform.Widgets;
using Tarnveld;

namespace Cindervale.Content.Ui;

/// <summary>The settings window's pages; the components that must act while the window is closed go on the settings root.</summary>
public static class SettingsPages
{
    private const float RowHeight = 100f;
    private const float LabelX = 60f;
    private const float ControlX = 580f;
    private static readonly Vector2 s_sliderSize = new(560f, 36f);

    // Mouse turn per pixel on a desktop with a portal; where no portal answers the value scales the touchpad instead.
    private const float DesktopMinimum = 0.002f;
    private const float DesktopMaximum = 0.03f;
    private const float DesktopDefault = 0.01f;
    private const float TouchpadMinimum = 0.05f;
    private const float TouchpadMaximum = 0.6f;

    // The touch route's camera factor on phones and tablets with a portal.
    private const float TouchMinimum = 0.005f;
    private const float TouchMaximum = 0.1f;
    private const float TouchDefault = 0.03f;

    private static readonly (string Key, SoundManagerTracks Track)[] s_volumes =
    [
        ("settings_master", SoundManagerTracks.Master),
        ("settings_music", SoundManagerTracks.Music),
        ("settings_effects", SoundManagerTracks.Sfx),
        ("settings_interface", SoundManagerTracks.UI),
    ];

    private static readonly string[] s_qualityKeys = ["quality_low", "quality_medium", "quality_high"];

    /// <summary>A slider per volume: it moves its track while shown, shows the volume in force when shown and stores it when hidden.</summary>
    public static void Sound(SceneBuilder builder, GameObject page)
    {
        for (var i = 0; i < s_volumes.Length; i++)
        {
            var (key, track) = s_volumes[i];
            var slider = Row(builder, page, key, i, 0f, 1f);
            var trackSlider = slider.GameObject.AddComponent<TrackVolumeSlider>();
            trackSlider.Track = track;
            trackSlider.Slider = slider;
            var memory = slider.GameObject.AddComponent<StartAudioValue>();
            memory.Slider = trackSlider;
            memory.UiSlider = slider;
        }
    }

    /// <summary>The portal's quality dropdown, with the level defaults and the save of every change.</summary>
    public static void Graphics(SceneBuilder builder, GameObject page, GameObject root)
    {
        SettingsWidgets.RowLabel(builder, page, "settings_quality", new Vector2(LabelX, -20f));
        var dropdown = SettingsWidgets.Dropdown(builder, page, "Quality", new Vector2(ControlX, -15f), new Vector2(420f, 80f));
        var quality = root.AddComponent<PortalQualityDropdown>();
        quality.Dropdown = dropdown;
        var defaults = root.AddComponent<DefaultQuality>();
        defaults.DefaultDesktopLevel = 2;
        defaults.DefaultOtherLevel = 1;
        defaults.GraphicSettings = quality;
        root.AddComponent<SaveQuality>();

        // Never drawn (no canvas above them), always active: the localization passes fill them, the options copy them.
        var options = root.AddComponent<LocalizedDropdownOptions>();
        options.Dropdown = dropdown;
        foreach (var key in s_qualityKeys)
        {
            options.Labels.Add(UiBuilder.LocalizedText(builder, root, key, key, UiBuilder.Center, Vector2.Zero, Vector2.Zero));
        }
    }

    /// <summary>One camera-sensitivity slider (with no player, it only stores the value), the mouse's or the touch one as the device has it; both components act as their device says.</summary>
    public static void Controls(SceneBuilder builder, GameObject page, GameObject root, ToggledWindow window, PlayerControls? controls)
    {
        var portal = PortalSdk.For(builder.World);
        var answers = portal.Mode == PortalMode.Local;
        var desktop = portal.Environment.IsDesktop;
        var (desktopMinimum, desktopMaximum) = answers ? (DesktopMinimum, DesktopMaximum) : (TouchpadMinimum, TouchpadMaximum);

        var desktopSlider = Row(builder, page, "settings_sensitivity", 0, desktopMinimum, desktopMaximum);
        var mouse = root.AddComponent<AdjustSensitivity>();
        mouse.Slider = desktopSlider;
        mouse.MenuWindow = window;
        mouse.CameraWebInput = controls?.CameraInput as CameraWebInput;
        mouse.MinimumValueForDesktop = desktopMinimum;
        mouse.MaximumValueForDesktop = desktopMaximum;
        // Saved at once, so a later scene starts from the value in force even if the menu never closed.
        mouse.doSavingWileSliding = true;

        var touchSlider = Row(builder, page, "settings_sensitivity", 0, TouchMinimum, TouchMaximum);
        var touch = root.AddComponent<AdjustSensitivityRewired>();
        touch.Slider = touchSlider;
        touch.MenuWindow = window;
        touch.TouchControls = controls?.TouchControls;
        touch.MinimumValueForMobile = TouchMinimum;
        touch.MaximumValueForMobile = TouchMaximum;
        touch.doSavingWileSliding = true;

        // Both rows stand in the same place; the device shows one. The other stays active but unseen and
        // untouchable, so its texts still follow the language like every other view.
        var unused = (desktop ? touchSlider : desktopSlider).Transform.Parent!.GameObject.AddComponent<Cindervale.Engine.UI.CanvasGroup>();
        unused.Alpha = 0f;
        unused.Interactable = false;
        unused.BlocksRaycasts = false;

        var defaults = root.AddComponent<DefaultSensitivity>();
        defaults.DefaultDesktopLevel = DesktopDefault;
        defaults.DefaultOtherLevel = TouchDefault;
        defaults.AdjustSensitivity = mouse;
        defaults.AdjustSensitivityRewired = touch;
    }

    /// <summary>
    /// The three stored checkboxes: a ticked one lets the speedrun's Speedrun or Restart button act without its
    /// window, and unticking it brings the window back.
    /// </summary>
    public static ConfirmationCheckboxes Confirmations(SceneBuilder builder, GameObject page, ToggledWindow window)
    {
        var display = page.AddComponent<DisplayCheckboxes>();
        var boxes = new ConfirmationCheckboxes(
            Tick<CheckboxStart>(builder, page, "settings_skip_start", 0),
            Tick<CheckboxRestart>(builder, page, "settings_skip_restart", 1),
            Tick<CheckboxCancel>(builder, page, "settings_skip_cancel", 2));
        display.Checkboxes.Add(boxes.Start);
        display.Checkboxes.Add(boxes.Restart);
        display.Checkboxes.Add(boxes.Cancel);
        // The page shows what is stored each time the window opens.
        window.OnOn += display.TurnOn;
        return boxes;
    }

    private static T Tick<T>(SceneBuilder builder, GameObject page, string key, int row)
        where T : Checkbox, new()
    {
        var toggle = SettingsWidgets.TickRow(builder, page, key, new Vector2(LabelX, -20f - row * RowHeight), SettingsWindow.PageSize.X - 2f * LabelX);
        var checkbox = toggle.GameObject.AddComponent<T>();
        checkbox.Toggle = toggle;
        return checkbox;
    }

    /// <summary>A label and a slider on a row of their own, the slider's parent.</summary>
    private static Slider Row(SceneBuilder builder, GameObject page, string key, int row, float min, float max)
    {
        var line = UiBuilder.Element(builder, page, key + " row", UiBuilder.TopLeft, new Vector2(0f, -20f - row * RowHeight), new Vector2(SettingsWindow.PageSize.X, 70f));
        SettingsWidgets.RowLabel(builder, line, key, new Vector2(LabelX, 0f));
        return SettingsWidgets.Slider(builder, line, key + " slider", new Vector2(ControlX, -17f), s_sliderSize, min, max);
    }
}
