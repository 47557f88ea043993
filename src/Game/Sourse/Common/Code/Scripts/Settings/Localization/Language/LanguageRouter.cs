using Cindervale.Platform.Injection;
using Sources.Common.Installers;
using Tarnveld.Language.Model;

namespace Tarnveld.Language;

/// <summary>The language button's screen router.</summary>
public sealed class LanguageRouter : IScreenRouter
{
    [Inject]
    private List<LanguageType> _languageTypes = null!;

    [Inject]
    private IWindowsFacade _windows = null!;

    [Inject]
    private LoaderLanguage _loaderLanguage = null!;

    // What the container injected, for the checks of the scene's wiring.
    internal List<LanguageType> LanguageTypes => _languageTypes;

    internal IWindowsFacade Windows => _windows;

    internal LoaderLanguage LoaderLanguage => _loaderLanguage;

    // Started with its scene; what it does there comes with its window's behaviour.
    public void Initialize()
    {
    }
}
