/*
 * Composes a small game scene for the tests, with init properties choosing which parts are
 * present, absent or inactive. Load registers a scene whose build callback runs Compose, loads it
 * and runs one frame, so the returned installer has already been through its start-up. Compose can
 * also be called directly by a test with its own SceneBuilder and its own windows. After a load,
 * ContainerOf gives the container of the scene's context, for checking bindings.
 */
using Cindervale.Engine.Core;
using Cindervale.Engine.Scenes;
using Cindervale.Platform.Injection;
using Cindervale.Platform.Widgets;
using Sources.Common.Installers;
using Sources.Common.Installers.Installer;
using Sources.Common.Installers.SceneInstaller;
using Cindervale.Engine.UI;
using Sourse.Common.WindowUI;
using Sourse.Common.WindowUI.Death;
using Sourse.Common.WindowUI.Language;
using Sourse.Common.WindowUI.Localization;
using Tarnveld;
using Tarnveld.LevelSelect;
using Tarnveld.Model;
using Tarnveld.UI.Hub;

namespace Cindervale.Game.Tests.Sourse.Common.Code.Scripts.Router;

/// <summary>Builds a scene the way the game composes one: context, supporting installers, windows, then the scene installer.</summary>
public sealed class CompositionScene
{
    /// <summary>
    /// Inactive and Missing both lead to the "not found on scene" error, but Inactive still creates
    /// the registry and its windows, under a switched-off object.
    /// </summary>
    public enum Facade
    {
        Active,
        Inactive,
        Missing,
    }

    public bool WithLanguage { get; init; } = true;

    public bool WithLocalization { get; init; } = true;

    public bool WithHubInfo { get; init; }

    /// <summary>
    /// Null leaves the SceneName that HubInfoInstaller already has. The value is used only when
    /// WithHubInfo is true.
    /// </summary>
    public string? HubSceneName { get; init; }

    public Facade Registry { get; init; } = Facade.Active;

    /// <summary>
    /// A header and two rows. Tests compare this very object with the one the loader receives, so
    /// it is passed on without being rebuilt.
    /// </summary>
    public TextAsset Languages { get; init; } = new("Languages", "Language,Code\nRussian,=ru Russian\nEnglish,=en English\n");

    /// <summary>
    /// The table has its header row only, so the composed scene holds no translated texts.
    /// </summary>
    public FactoryLocalizedObject Localization { get; } = new() { TextAsset = new TextAsset("Texts", "Key,Ru,En,Tr,Az\n") };

    /// <summary>
    /// The order matters: the language router is expected to receive these entries in the same
    /// sequence.
    /// </summary>
    public List<LanguageType> Cycle { get; } = new() { LanguageType.Ru, LanguageType.En };

    /// <summary>Loads a scene built with <typeparamref name="TInstaller"/> as its composition root and runs its first frame.</summary>
    public TInstaller Load<TInstaller>(HeadlessHost host, Action<TInstaller>? configure = null)
        where TInstaller : UiMenuInstaller, new()
    {
        // Filled in by the build callback, so it stays null until the scene has been built. The
        // null-forgiving return relies on the load having run that callback.
        TInstaller? installer = null;
        host.World.Scenes.Register(new SceneDefinition("Composed", "Composed", b =>
            installer = Compose(b, RouterWindows, configure)));
        host.World.Scenes.Load("Composed");
        host.RunFrames(1);
        return installer!;
    }

    /// <summary>
    /// Adds the composition to a scene being built: the context, the supporting installers, the window registry
    /// holding the language and localization windows and then what <paramref name="windows"/> makes under the
    /// registry's object, then <typeparamref name="TInstaller"/>.
    /// </summary>
    public TInstaller Compose<TInstaller>(SceneBuilder b, Func<SceneBuilder, Transform, Window[]> windows, Action<TInstaller>? configure = null)
        where TInstaller : UiMenuInstaller, new()
    {
        b.CreateObject("context").AddComponent<SceneContext>();
        if (WithLanguage)
        {
            var language = b.CreateObject("language").AddComponent<LanguageInstaller>();
            language.TextAsset = Languages;
            // The entries are added to the installer's own list, which is why tests compare the
            // router's list with Cycle by content and not by reference.
            language.LanguageTypes.AddRange(Cycle);
        }
        if (WithLocalization)
        {
            b.CreateObject("localization").AddComponent<LocalizationInstaller>().FactoryLocalizedObject = Localization;
        }
        if (WithHubInfo)
        {
            var hubInfo = b.CreateObject("hub info").AddComponent<HubInfoInstaller>();
            if (HubSceneName is not null)
            {
                hubInfo.SceneName = HubSceneName;
            }
        }
        // With Missing, the windows callback is not called either, so whatever it would create,
        // such as the death counter, is absent from the scene too.
        if (Registry != Facade.Missing)
        {
            var registry = b.CreateObject("windows");
            var facade = registry.AddComponent<UiWindowsFacade>();
            var language = b.CreateObject("language window", registry.Transform).AddComponent<LanguageWindow>();
            language.Button = language.GameObject.AddComponent<KitButton>();
            var localization = b.CreateObject("localization window", registry.Transform).AddComponent<LocalizationWindow>();
            // The language and localization windows come first and the callback's windows follow.
            // A facade looks windows up in list order, so this order decides which match is found
            // first.
            facade.Windows = new Window[] { language, localization }.Concat(windows(b, registry.Transform)).ToArray();
            // Switched only once the facade and all its windows are in place, so Inactive differs
            // from Active in nothing but this flag.
            registry.SetActive(Registry == Facade.Active);
        }
        var installer = b.CreateObject("installer").AddComponent<TInstaller>();
        // Runs while the scene is still being built, before the routers start, so a test can still
        // change what they will do, as MakeThrow does.
        configure?.Invoke(installer);
        return installer;
    }

    /// <summary>The windows the death and hub routers start on, with what each needs in the scene.</summary>
    public static Window[] RouterWindows(SceneBuilder b, Transform parent)
    {
        // The counter is not returned as a window. Like the slider and the door objects, it only
        // has to exist in the scene.
        b.CreateObject("death counter", parent).AddComponent<DeathCounter>();
        var slider = b.CreateObject("slider", parent);
        slider.AddComponent<Slider>();
        slider.AddComponent<LevelSelectSlider>();
        var hub = b.CreateObject("hub", parent).AddComponent<HubWindow>();
        hub.ScorchspireDoor = b.CreateObject("door", parent);
        hub.LevelSelectOnDelayedTrigger = b.CreateObject("door zone", parent).AddComponent<LevelSelectOnDelayedTrigger>();
        return new Window[] { b.CreateObject("death", parent).AddComponent<DeathWindow>(), hub };
    }

    /// <summary>
    /// Works only after a load: without a SceneContext in the world, FindFirst gives no object to
    /// read the container from.
    /// </summary>
    public static DiContainer ContainerOf(HeadlessHost host) => host.World.FindFirst<SceneContext>()!.Container;
}
