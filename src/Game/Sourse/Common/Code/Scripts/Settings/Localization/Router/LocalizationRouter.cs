using Cindervale.Platform.Injection;
using Sources.Common.Installers;
using Tarnveld.Language.Model;
using Tarnveld.Model;

namespace Tarnveld.Router;

/// <summary>Re-skins the scene's localized views in the current language.</summary>
public sealed class LocalizationRouter : IScreenRouter
{
    [Inject]
    private LoaderLanguage _loaderLanguage = null!;

    [Inject]
    private IWindowsFacade _windows = null!;

    [Inject]
    private FactoryLocalizedObject _factoryLocalizedObject = null!;

    // What the container injected, for the checks of the scene's wiring.
    internal LoaderLanguage LoaderLanguage => _loaderLanguage;

    internal IWindowsFacade Windows => _windows;

    internal FactoryLocalizedObject FactoryLocalizedObject => _factoryLocalizedObject;

    // Started with its scene; what it does there comes with its window's behaviour.
    public void Initialize()
    {
    }
}
