using Cindervale.Engine.Core;
using Cindervale.Platform.Injection;
using Sources.Core.Save.Data;
using Tarnveld;
using Tarnveld.Language;
using Tarnveld.Language.Model;

namespace Sources.Common.Installers.Installer;

/// <summary>Binds what the language router and its loader need; the scene's routers share one loader.</summary>
public sealed class LanguageInstaller : MonoInstaller
{
    private readonly List<LanguageType> _languageTypes = new();
    private TextAsset? _textAsset;

    /// <summary>Set in the scene: the languages the language button cycles through.</summary>
    public List<LanguageType> LanguageTypes => _languageTypes;

    /// <summary>Set in the scene: the languages table.</summary>
    public TextAsset? TextAsset
    {
        get => _textAsset;
        set => _textAsset = value;
    }

    /// <exception cref="InvalidOperationException">No languages table is set.</exception>
    public override void InstallBindings()
    {
        var textAsset = TextAsset ?? throw new InvalidOperationException($"The LanguageInstaller on '{Name}' has no languages table: set its TextAsset in the scene.");
        Container.Bind<List<LanguageType>>().FromInstance(LanguageTypes).WhenInjectedInto<LanguageRouter>();
        Container.Bind<TextAsset>().FromInstance(textAsset).WhenInjectedInto<LoaderLanguage>();
        Container.Bind<ISaverData<LanguageData>>().To<JsonSaverData<LanguageData>>().AsTransient().WhenInjectedInto<LoaderLanguage>();
        Container.Bind<LoaderLanguage>().AsSingle();
    }
}
