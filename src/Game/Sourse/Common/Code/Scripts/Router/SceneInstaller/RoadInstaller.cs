/*
 * Adds DeathRouter to the language and localization routers; it starts last and needs a
 * DeathWindow in the scene's window registry.
 */
using Tarnveld.Death.Router;
using Tarnveld.Language;
using Tarnveld.Router;

namespace Sources.Common.Installers.SceneInstaller;

/// <summary>The road courses' composition root.</summary>
public sealed class RoadInstaller : UiMenuInstaller
{
    private readonly IScreenRouter[] _screenRouters =
    {
        new LanguageRouter(),
        new LocalizationRouter(),
        new DeathRouter(),
    };

    public override IScreenRouter[] ScreenRouters => _screenRouters;
}
