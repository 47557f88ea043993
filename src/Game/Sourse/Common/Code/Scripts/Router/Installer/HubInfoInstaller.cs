using Cindervale.Platform.Injection;
using Tarnveld.Hub;

namespace Sources.Common.Installers.Installer;

/// <summary>Binds the road course's scene name for the hub router.</summary>
public sealed class HubInfoInstaller : MonoInstaller
{
    private string _sceneName = "Level_01_brix";

    /// <summary>Set in the scene: the scene whose level record the hub router reads.</summary>
    public string SceneName
    {
        get => _sceneName;
        set => _sceneName = value ?? throw new ArgumentNullException(nameof(value), "Give the hub the road course's scene name.");
    }

    public override void InstallBindings() => Container.Bind<string>().FromInstance(_sceneName).WhenInjectedInto<HubRouter>();
}
