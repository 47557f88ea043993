/*
 * Starts the language router before the localization router; if the first throws in Initialize,
 * the second stays unstarted.
 */
using Tarnveld.Language;
using Tarnveld.Router;

namespace Sources.Common.Installers.SceneInstaller;

/// <summary>The menu scene's composition root.</summary>
public sealed class MenuInstaller : UiMenuInstaller
{
    private readonly IScreenRouter[] _screenRouters =
    {
        new LanguageRouter(),
        new LocalizationRouter(),
    };

    public override IScreenRouter[] ScreenRouters => _screenRouters;
}
