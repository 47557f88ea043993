/*
 * Holds one router array per installer, so the objects the base class injects are the ones
 * UiRouter later starts.
 */
using Tarnveld.Language;
using Tarnveld.Router;

namespace Sources.Common.Installers.SceneInstaller;

/// <summary>The hub-loading scene's composition root.</summary>
public sealed class HubLoaderInstaller : UiMenuInstaller
{
    private readonly IScreenRouter[] _screenRouters =
    {
        new LanguageRouter(),
        new LocalizationRouter(),
    };

    public override IScreenRouter[] ScreenRouters => _screenRouters;
}
