using Cindervale.Platform.Injection;
using Tarnveld.Model;

namespace Sources.Common.Installers.Installer;

/// <summary>Binds the project's localization asset for the scene.</summary>
public sealed class LocalizationInstaller : MonoInstaller
{
    private FactoryLocalizedObject? _factoryLocalizedObject;

    /// <summary>Set in the scene.</summary>
    public FactoryLocalizedObject? FactoryLocalizedObject
    {
        get => _factoryLocalizedObject;
        set => _factoryLocalizedObject = value;
    }

    /// <exception cref="InvalidOperationException">No localization asset is set.</exception>
    public override void InstallBindings()
    {
        var factory = FactoryLocalizedObject ?? throw new InvalidOperationException($"The LocalizationInstaller on '{Name}' has no localization asset: set its FactoryLocalizedObject in the scene.");
        Container.Bind<FactoryLocalizedObject>().FromInstance(factory).AsSingle();
    }
}
