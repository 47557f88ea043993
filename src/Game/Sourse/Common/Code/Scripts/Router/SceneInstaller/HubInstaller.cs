/*
 * Supplies the hub's routers to the base installer; HubRouter takes a scene name, so
 * HubInfoInstaller must bind it before they are injected.
 */
using Tarnveld.Hub;
using Tarnveld.Language;
using Tarnveld.Router;

namespace Sources.Common.Installers.SceneInstaller;

/// <summary>The hub's composition root.</summary>
public sealed class HubInstaller : UiMenuInstaller
{
    private readonly IScreenRouter[] _screenRouters =
    {
        new LanguageRouter(),
        new LocalizationRouter(),
        new HubRouter(),
    };

    public override IScreenRouter[] ScreenRouters => _screenRouters;
}
