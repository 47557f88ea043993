using Cindervale.Content.Building;
using Cindervale.Engine.Core;
using Cindervale.Engine.Rendering;
using Cindervale.Engine.Scenes;
using Cindervale.Engine.UI;
using Cindervale.Platform.Effects;
using Cindervale.Platform.InputMapping;
using Cindervale.Platform.PostProcessing;
using Cindervale.Platform.Widgets;
using Tarnveld;
using Tarnveld.Sound;

namespace Cindervale.Content.Ui;

/// <summary>
/// What the settings do while their window is closed: the stored volumes at scene start and the portal's
/// first-run defaults, the scene following the quality level, the HUD fading and the camera lock while the
/// window is open, and the keys that open and close it.
/// </summary>
public static class SettingsRig
{
    /// <summary>The volume of every track on a first run with a portal: the same as the volumes file's default, so scenes agree.</summary>
    public const float DefaultVolume = 0.2f;

    public static void Build(SceneBuilder builder, GameObject root, ToggledWindow window, GameObject hud, CanvasGroup windowGroup)
    {
        var soundManager = SceneSearch.First<SoundManager>(builder)
            ?? throw new InvalidOperationException("The settings window needs the scene's sound manager: build it (SceneSound.Manager) before the settings.");
        root.AddComponent<ChangeSound>().SoundManager = soundManager;
        var defaultSound = root.AddComponent<DefaultSound>();
        defaultSound.DefaultVolume = DefaultVolume;
        defaultSound.SoundManager = soundManager;

        Quality(builder, root);

        root.AddComponent<CursorLockDisable>().LeanWindow = window;
        var fader = root.AddComponent<MenuChecker>();
        fader.LeanWindow = window;
        fader.ObjectsToAppear.Add(windowGroup);
        fader.ObjectsToDisppear.Add(GroupOf(hud));
        if (SceneSearch.First<TouchPad>(builder)?.GetComponentInParent<Canvas>() is { } touchControls)
        {
            fader.ObjectsToDisppear.Add(GroupOf(touchControls.GameObject));
        }

        root.AddComponent<SettingsWindowKey>().Window = window;
        if (SceneSearch.First<WindowCloser>(builder) is null)
        {
            root.AddComponent<WindowCloser>();
        }
    }

    // Low draws no post pass at all; Medium a light grade; High the scene's own.
    private static void Quality(SceneBuilder builder, GameObject root)
    {
        var volume = SceneSearch.First<PostProcessVolume>(builder)
            ?? throw new InvalidOperationException("The settings window needs the scene's post-processing volume: build the lighting (SceneScaffold.Lighting) before the settings.");
        var post = root.AddComponent<AdjustToQualityPostProcess>();
        post.Volume = volume;
        post.Settings.Add(new QualitySettingPostProcess("Low", new PostProcessProfile("Low")));
        post.Settings.Add(new QualitySettingPostProcess("Medium", new PostProcessProfile("Medium") { Saturation = 1.05f, Vignette = 0.2f }));
        post.Settings.Add(new QualitySettingPostProcess("High", volume.Profile ?? new PostProcessProfile("High")));

        var camera = MainCamera(builder);
        root.AddComponent<AdjustToQualityPostProcessLayer>().Layer = camera.GetComponent<PostProcessLayer>() ?? camera.GameObject.AddComponent<PostProcessLayer>();

        root.AddComponent<AdjustToQualityBlendMode>().Backgrounds.Add(QualityBackdrop.Build(builder));
    }

    private static Camera MainCamera(SceneBuilder builder) =>
        SceneSearch.All<Camera>(builder.Scene).Find(c => c.IsMain)
        ?? throw new InvalidOperationException("The settings window needs the scene's main camera: build the camera (or the player) before the settings.");

    private static CanvasGroup GroupOf(GameObject gameObject) => gameObject.GetComponent<CanvasGroup>() ?? gameObject.AddComponent<CanvasGroup>();
}
