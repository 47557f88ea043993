/*
 * Puts FallRouter after DeathRouter, so a scene without a registered DeathWindow fails at start-up
 * before the fall button's events are connected.
 */
using Tarnveld.Death.Fall;
using Tarnveld.Death.Router;
using Tarnveld.Language;
using Tarnveld.Router;

namespace Sources.Common.Installers.SceneInstaller;

/// <summary>The tower course's composition root.</summary>
public sealed class ScorchspireInstaller : UiMenuInstaller
{
    private readonly IScreenRouter[] _screenRouters =
    {
        new LanguageRouter(),
        new LocalizationRouter(),
        new DeathRouter(),
        new FallRouter(),
    };

    public override IScreenRouter[] ScreenRouters => _screenRouters;
}
