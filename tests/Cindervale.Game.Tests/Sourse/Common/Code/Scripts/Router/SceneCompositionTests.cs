/*
 * Tests a scene's composition from its installers through to the routers they inject and start.
 * Most cases load a CompositionScene into the headless host, then look at the routers' injected
 * members, the container or the recorded calls. Start-up failures do not reach the test as
 * exceptions: they are logged, so each such case announces the text with ExpectError before the
 * load and reads the log afterwards. One host serves one test and is disposed after it.
 */
using Cindervale.Engine.Core;
using Cindervale.Engine.Diagnostics;
using Cindervale.Platform.Injection;
using Sources.Common.Installers;
using Sources.Common.Installers.SceneInstaller;
using Sources.Core.Save.Data;
using Tarnveld;
using Tarnveld.Death.Fall;
using Tarnveld.Death.Router;
using Tarnveld.Hub;
using Tarnveld.Language;
using Tarnveld.Language.Model;
using Tarnveld.Router;

namespace Cindervale.Game.Tests.Sourse.Common.Code.Scripts.Router;

public sealed class SceneCompositionTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so no scene, binding or log
    /// entry carries over to the next.
    /// </summary>
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The order within each array is part of the expectation. Each begins with the language and
    /// localization routers, and the scene's own routers follow.
    /// </summary>
    public static TheoryData<string, Type[]> Installers => new()
    {
        { nameof(HubLoaderInstaller), new[] { typeof(LanguageRouter), typeof(LocalizationRouter) } },
        { nameof(MenuInstaller), new[] { typeof(LanguageRouter), typeof(LocalizationRouter) } },
        { nameof(HubInstaller), new[] { typeof(LanguageRouter), typeof(LocalizationRouter), typeof(HubRouter) } },
        { nameof(RoadInstaller), new[] { typeof(LanguageRouter), typeof(LocalizationRouter), typeof(DeathRouter) } },
        { nameof(ScorchspireInstaller), new[] { typeof(LanguageRouter), typeof(LocalizationRouter), typeof(DeathRouter), typeof(FallRouter) } },
    };

    /// <summary>
    /// A name without an arm of its own gives a ScorchspireInstaller, so a new row in Installers
    /// needs its arm here too, or the wrong type is tested.
    /// </summary>
    private static UiMenuInstaller Make(string name) => name switch
    {
        nameof(HubLoaderInstaller) => new HubLoaderInstaller(),
        nameof(MenuInstaller) => new MenuInstaller(),
        nameof(HubInstaller) => new HubInstaller(),
        nameof(RoadInstaller) => new RoadInstaller(),
        _ => new ScorchspireInstaller(),
    };

    private List<string> Exceptions() => _host.LogCapture.Messages(LogLevel.Exception);

    [Theory]
    [MemberData(nameof(Installers))]
    public void Installer_MakesItsOwnRoutersInOrder_AndReturnsTheSameArray(string installer, Type[] routers)
    {
        var first = Make(installer);
        var second = Make(installer);

        Assert.Equal(routers, first.ScreenRouters.Select(r => r.GetType()));
        // The property is read twice: building a new array per read would give one set of routers
        // to injection and another to start-up.
        Assert.Same(first.ScreenRouters, first.ScreenRouters);
        // Pairs the routers of two installers by position, to show that no router object is shared
        // between installers.
        Assert.All(first.ScreenRouters.Zip(second.ScreenRouters), pair => Assert.NotSame(pair.First, pair.Second));
    }

    [Fact]
    public void HubScene_InjectsItsThreeRoutersFromTheSceneBindings()
    {
        var scene = new CompositionScene { WithHubInfo = true };

        var installer = scene.Load<HubInstaller>(_host);

        // Checked first because injection errors are only logged; without it a failed load would
        // surface as a confusing null further down.
        Assert.Empty(Exceptions());
        var facade = _host.World.FindFirst<UiWindowsFacade>();
        // The casts by index rely on the order that the Installers data fixes for HubInstaller.
        var language = (LanguageRouter)installer.ScreenRouters[0];
        var localization = (LocalizationRouter)installer.ScreenRouters[1];
        var hub = (HubRouter)installer.ScreenRouters[2];
        Assert.Same(facade, language.Windows);
        Assert.Same(facade, localization.Windows);
        Assert.Same(facade, hub.Windows);
        Assert.Same(language.LoaderLanguage, localization.LoaderLanguage);
        // The loader is one shared object: both routers and a direct Resolve give the same
        // instance.
        Assert.Same(CompositionScene.ContainerOf(_host).Resolve<LoaderLanguage>(), language.LoaderLanguage);
        Assert.Same(scene.Languages, language.LoaderLanguage.TextAsset);
        Assert.IsType<JsonSaverData<LanguageData>>(language.LoaderLanguage.Saver);
        Assert.Equal(scene.Cycle, language.LanguageTypes);
        Assert.Same(scene.Localization, localization.FactoryLocalizedObject);
        // HubSceneName was not set, so this is the name HubInfoInstaller has by itself.
        Assert.Equal("Level_01_brix", hub.SceneName);
    }

    [Fact]
    public void TowerScene_InjectsItsFourRouters()
    {
        var installer = new CompositionScene().Load<ScorchspireInstaller>(_host);

        Assert.Empty(Exceptions());
        var facade = _host.World.FindFirst<UiWindowsFacade>();
        Assert.Same(facade, ((DeathRouter)installer.ScreenRouters[2]).Windows);
        Assert.Same(facade, ((FallRouter)installer.ScreenRouters[3]).Windows);
    }

    [Fact]
    public void HubInfoInstaller_SceneValue_ReachesTheHubRouter()
    {
        var installer = new CompositionScene { WithHubInfo = true, HubSceneName = "Level_02_brix" }.Load<HubInstaller>(_host);

        Assert.Equal("Level_02_brix", ((HubRouter)installer.ScreenRouters[2]).SceneName);
    }

    [Fact]
    public void Routers_StartOnceInArrayOrder_AfterCreationStepsAndBeforeFirstFrames()
    {
        var installer = new CompositionScene().Load<RecordingInstaller>(_host);
        // Load has already run one frame. Five more show that the routers are not started again on
        // later frames.
        _host.RunFrames(5);

        Assert.Equal(new[] { "awake", "router 0", "router 1", "router 2", "start" }, installer.Calls);
    }

    [Fact]
    public void RouterThatThrows_EndsTheStartUp_AndIsLogged()
    {
        _host.ExpectError("router 1 failed on purpose");
        // Router 1 is the middle one, so the result shows both sides: router 0 ran before it and
        // router 2 never starts, while the installer's own "start" still comes.
        var installer = new CompositionScene().Load<RecordingInstaller>(_host, i => i.MakeThrow(1));

        Assert.Equal(new[] { "awake", "router 0", "router 1", "start" }, installer.Calls);
        Assert.Contains(Exceptions(), m => m.Contains("router 1 failed on purpose"));
    }

    [Theory]
    [InlineData(CompositionScene.Facade.Missing)]
    [InlineData(CompositionScene.Facade.Inactive)]
    public void SceneWithoutActiveRegistry_StopsWithTheRegistryError(CompositionScene.Facade registry)
    {
        _host.ExpectError("_uiWindowsFacade was not found on scene!");
        var installer = new CompositionScene { Registry = registry }.Load<RecordingInstaller>(_host);

        // Exactly one exception is logged, so the missing registry does not set off a chain of
        // further errors.
        var error = Assert.Single(Exceptions());
        Assert.StartsWith("System.NullReferenceException: _uiWindowsFacade was not found on scene!", error);
        Assert.DoesNotContain("router 0", installer.Calls);
        // The facade is left unbound when none is found, so TryResolve returns false instead of
        // handing out a null facade.
        Assert.False(CompositionScene.ContainerOf(_host).TryResolve<IWindowsFacade>(out _));
    }

    [Fact]
    public void RegistryOnInactiveObject_LeavesTheRealRoutersUninjected()
    {
        _host.ExpectError("_uiWindowsFacade was not found on scene!");
        var installer = new CompositionScene { Registry = CompositionScene.Facade.Inactive }.Load<HubLoaderInstaller>(_host);

        // Uses a real installer, since the recorders of RecordingInstaller have no Windows member
        // to check.
        Assert.Null(((LanguageRouter)installer.ScreenRouters[0]).Windows);
    }

    [Fact]
    public void SceneWithoutLanguageInstaller_FailsToInjectAndStartsNoRouter()
    {
        _host.ExpectError("Cannot inject field '_languageTypes' of LanguageRouter");
        var installer = new CompositionScene { WithLanguage = false }.Load<MenuInstaller>(_host);

        var error = Assert.Single(Exceptions());
        Assert.StartsWith(typeof(InjectionException).FullName!, error);
        Assert.Contains(nameof(LanguageRouter), error);
        // The failure occurs at router 0, and router 1 is left without its facade although the
        // scene has an active one: injection stops at the first error.
        Assert.Null(((LocalizationRouter)installer.ScreenRouters[1]).Windows);
    }

    /// <summary>
    /// Asks for a plain string, which the hub scene binds for its router, to check that this
    /// binding does not answer other classes.
    /// </summary>
    private sealed class Intruder
    {
        [Inject]
        private string _sceneName = null!;

        public string SceneName => _sceneName;
    }

    /// <summary>
    /// Does the same for the router array, which must not be handed to just any class with such a
    /// field.
    /// </summary>
    private sealed class ArrayIntruder
    {
        [Inject]
        private IScreenRouter[] _routers = null!;

        public IScreenRouter[] Routers => _routers;
    }

    [Fact]
    public void RestrictedBindings_ReachOnlyTheirOwnReceivers()
    {
        // WithHubInfo is needed so that the string binding exists; otherwise the first check would
        // pass merely because nothing was bound.
        new CompositionScene { WithHubInfo = true }.Load<HubInstaller>(_host);
        var container = CompositionScene.ContainerOf(_host);

        Assert.Throws<InjectionException>(() => container.Inject(new Intruder()));
        Assert.Throws<InjectionException>(() => container.Inject(new ArrayIntruder()));
        // Resolving directly names no receiving class, so bindings limited to certain receivers
        // refuse it as well.
        Assert.Throws<InjectionException>(() => container.Resolve<List<LanguageType>>());
        Assert.Throws<InjectionException>(() => container.Resolve<ISaverData<LanguageData>>());
    }

    [Fact]
    public void EveryInjectionOfTheLanguageStore_GetsANewOne()
    {
        new CompositionScene().Load<HubLoaderInstaller>(_host);
        var container = CompositionScene.ContainerOf(_host);
        // Made by hand, not by the container, so that two separate loaders can be injected and
        // their savers compared.
        var first = new LoaderLanguage();
        var second = new LoaderLanguage();

        container.Inject(first);
        container.Inject(second);

        Assert.NotSame(first.Saver, second.Saver);
        // The container's shared loader also holds a saver of its own, different from the one the
        // first loader got.
        Assert.NotSame(container.Resolve<LoaderLanguage>().Saver, first.Saver);
    }

    [Fact]
    public void UIRouter_FailsWhenCreated()
    {
        // No scene is loaded here: adding the component to a bare object is enough to make it fail
        // and log the error.
        _host.ExpectError("UIRouter on 'placeholder' has no behaviour");
        _host.World.CreateObject("placeholder").AddComponent<UIRouter>();

        Assert.Contains(Exceptions(), m => m.StartsWith("System.NotImplementedException"));
    }
}
