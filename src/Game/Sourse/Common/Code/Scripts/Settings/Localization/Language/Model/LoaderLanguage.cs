using Cindervale.Engine.Core;
using Cindervale.Platform.Injection;
using Sources.Core.Save.Data;

namespace Tarnveld.Language.Model;

/// <summary>Finds the current language; one per scene, shared by the scene's language and localization routers.</summary>
public sealed class LoaderLanguage
{
    [Inject]
    private ISaverData<LanguageData> _saver = null!;

    /// <summary>The languages table.</summary>
    [Inject]
    private TextAsset _textAsset = null!;

    // What the container injected, for the checks of the scene's wiring.
    internal ISaverData<LanguageData> Saver => _saver;

    internal TextAsset TextAsset => _textAsset;
}
