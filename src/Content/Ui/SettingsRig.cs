using Cindervale.Content.Building;
using Cindervale.Content.Scenes;
using Cindervale.Engine.Core;
using Cindervale.Engine.Rendering;
using Cindervale.Engine.Scenes;
using Cindervale.Engine.UI;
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

    /// <param name="faded">The canvases that fade while the window is open.</param>
    public static void Build(SceneBuilder builder, GameObject root, ToggledWindow window, CanvasGroup windowGroup, IEnumerable<GameObject> faded, ScenePreamble preamble, Camera camera)
    {
        root.AddComponent<ChangeSound>().SoundManager = preamble.Sound;
        var defaultSound = root.AddComponent<DefaultSound>();
        defaultSound.DefaultVolume = DefaultVolume;
        defaultSound.SoundManager = preamble.Sound;

        Quality(builder, root, preamble.PostProcess, camera);

        root.AddComponent<CursorLockDisable>().LeanWindow = window;
        var fader = root.AddComponent<MenuChecker>();
        fader.LeanWindow = window;
        fader.ObjectsToAppear.Add(windowGroup);
        foreach (var canvas in faded)
        {
            fader.ObjectsToDisppear.Add(GroupOf(canvas));
        }

        root.AddComponent<SettingsWindowKey>().Window = window;
        // The scene's one closer: Escape closes its topmost window, whichever builder made it.
        root.AddComponent<WindowCloser>();
    }

    // Low draws no post pass at all; Medium a light grade; High the scene's own.
    private static void Quality(SceneBuilder builder, GameObject root, PostProcessVolume volume, Camera camera)
    {
        var post = root.AddComponent<AdjustToQualityPostProcess>();
        post.Volume = volume;
        post.Settings.Add(new QualitySettingPostProcess("Low", new PostProcessProfile("Low")));
        post.Settings.Add(new QualitySettingPostProcess("Medium", new PostProcessProfile("Medium") { Saturation = 1.05f, Vignette = 0.2f }));
        post.Settings.Add(new QualitySettingPostProcess("High", volume.Profile ?? new PostProcessProfile("High")));

        root.AddComponent<AdjustToQualityPostProcessLayer>().Layer = camera.GetComponent<PostProcessLayer>() ?? camera.GameObject.AddComponent<PostProcessLayer>();

        root.AddComponent<AdjustToQualityBlendMode>().Backgrounds.Add(QualityBackdrop.Build(builder));
    }

    private static CanvasGroup GroupOf(GameObject gameObject) => gameObject.GetComponent<CanvasGroup>() ?? gameObject.AddComponent<CanvasGroup>();
}
