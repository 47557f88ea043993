using System.Numerics;
using Cindervale.Content.Texts;
using Cindervale.Engine.Core;
using Cindervale.Engine.Rendering;
using Cindervale.Engine.Scenes;
using Cindervale.Platform.Injection;
using Cindervale.Platform.PostProcessing;
using Sources.Common.Installers;
using Sources.Common.Installers.Installer;
using Sourse.Common.WindowUI;
using Sourse.Common.WindowUI.Language;
using Sourse.Common.WindowUI.Localization;
using Tarnveld;
using Tarnveld.Model;

namespace Cindervale.Content.Building;

/// <summary>
/// What every scene of the game carries: light and sky, the progress-reset switch, the window registry
/// with its windows, and the composition root with the supporting installers listed before the scene's own.
/// </summary>
public static class SceneScaffold
{
    /// <summary>The languages the language button cycles through.</summary>
    public static readonly LanguageType[] Languages = { LanguageType.Ru, LanguageType.En, LanguageType.Tr, LanguageType.Az };

    /// <summary>The sky, the ambient light and the sun, which carries the scene's post-processing; returns that.</summary>
    public static PostProcessVolume Lighting(SceneBuilder builder, Vector3 sunAngles)
    {
        builder.World.RenderSettings.SkyColor = Palette.Sky;
        builder.World.RenderSettings.AmbientColor = Palette.Ambient;
        var sun = builder.CreateObject("Sun");
        sun.Transform.LocalEulerAngles = sunAngles;
        var light = sun.AddComponent<DirectionalLight>();
        light.Color = Palette.Sun;
        light.Intensity = 1f;
        // A light vignette and a touch more colour: the eye goes to the middle of the screen.
        var volume = sun.AddComponent<PostProcessVolume>();
        volume.Profile = new PostProcessProfile("Cindervale") { Saturation = 1.1f, Vignette = 0.35f };
        return volume;
    }

    public static Camera FixedCamera(SceneBuilder builder, Vector3 position, Vector3 angles)
    {
        var cameraObject = builder.CreateObject("Main Camera");
        cameraObject.Transform.Position = position;
        cameraObject.Transform.LocalEulerAngles = angles;
        var camera = cameraObject.AddComponent<Camera>();
        camera.IsMain = true;
        return camera;
    }

    public static ReseterCheckpointProgress ResetSwitch(SceneBuilder builder) =>
        builder.CreateObject("Progress reset").AddComponent<ReseterCheckpointProgress>();

    /// <summary>
    /// The window registry on its own object, holding the language and localization windows followed by
    /// <paramref name="sceneWindows"/>. The language window is the scene's language button; a scene without
    /// one (null) gets a bare window under the registry.
    /// </summary>
    public static UiWindowsFacade Windows(SceneBuilder builder, LanguageWindow? languageButton, params Window[] sceneWindows)
    {
        var registry = builder.CreateObject("Windows");
        var language = languageButton ?? builder.CreateObject("Language window", registry.Transform).AddComponent<LanguageWindow>();
        var localization = builder.CreateObject("Localization window", registry.Transform).AddComponent<LocalizationWindow>();
        var facade = registry.AddComponent<UiWindowsFacade>();
        var windows = new List<Window> { language, localization };
        windows.AddRange(sceneWindows);
        facade.Windows = windows.ToArray();
        return facade;
    }

    /// <summary>
    /// The composition root: a scene context whose object lists the language and localization installers,
    /// then <paramref name="extra"/> (the hub's), then the scene installer of type <typeparamref name="TSceneInstaller"/>.
    /// </summary>
    public static SceneContext Composition<TSceneInstaller>(SceneBuilder builder, Action<GameObject>? extra = null)
        where TSceneInstaller : MonoInstaller, new()
    {
        var root = builder.CreateObject("Scene context");
        var context = root.AddComponent<SceneContext>();
        var language = root.AddComponent<LanguageInstaller>();
        language.LanguageTypes.AddRange(Languages);
        language.TextAsset = ContentTexts.Languages;
        root.AddComponent<LocalizationInstaller>().FactoryLocalizedObject = ContentTexts.Localization();
        extra?.Invoke(root);
        root.AddComponent<TSceneInstaller>();
        return context;
    }
}
