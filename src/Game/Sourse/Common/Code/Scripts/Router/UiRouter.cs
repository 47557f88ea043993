using Cindervale.Platform.Injection;

namespace Sources.Common.Installers;

/// <summary>Starts the scene's screen routers in array order once the scene's container starts.</summary>
public sealed class UiRouter : IInitializable
{
    [Inject]
    private IScreenRouter[] _routers = null!;

    /// <summary>A router that throws ends the start-up: the routers after it stay unstarted.</summary>
    public void Initialize()
    {
        foreach (var router in _routers)
        {
            router.Initialize();
        }
    }
}
