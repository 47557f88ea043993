using Cindervale.Engine.Core;
using Cindervale.Platform.Injection;
using Sources.Common.Installers;
using Sources.Core.Save.Data;
using Sourse.Common.WindowUI.Language;
using Tarnveld.Language.Model;

namespace Tarnveld.Language;

/// <summary>
/// The language button's screen router: a click moves the language to the next one of the scene's cycle
/// list and stores it, before the localization router's pass reads it back.
/// </summary>
public sealed class LanguageRouter : IScreenRouter
{
    private readonly SaverLanguage _saverLanguage = new(new JsonSaverData<LanguageData>());

    [Inject]
    private List<LanguageType> _languageTypes = null!;

    [Inject]
    private IWindowsFacade _windows = null!;

    [Inject]
    private LoaderLanguage _loaderLanguage = null!;

    private LanguageType _languageType;

    // What the container injected, for the checks of the scene's wiring.
    internal List<LanguageType> LanguageTypes => _languageTypes;

    internal IWindowsFacade Windows => _windows;

    internal LoaderLanguage LoaderLanguage => _loaderLanguage;

    /// <summary>This router's copy of the language; the stored file is what other scenes read.</summary>
    public LanguageType LanguageType => _languageType;

    /// <exception cref="InvalidOperationException">The scene's registry holds no <see cref="LanguageWindow"/>.</exception>
    public void Initialize()
    {
        _languageType = _loaderLanguage.Load();
        World.Current.Log.Info(_languageType + " POP");
        _windows.Get<LanguageWindow>()!.OnUpdate += ChangeLanguage;
    }

    /// <summary>
    /// Moves on and stores the language. A click never takes the game down: with an empty cycle list or a
    /// store that cannot be written, the failure is logged and the language stays as it was.
    /// </summary>
    public void ChangeLanguage()
    {
        if (_languageTypes.Count == 0)
        {
            LogEmptyCycle();
            return;
        }
        var previous = _languageType;
        SetNextLanguage();
        try
        {
            _saverLanguage.Save(_languageType);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            _languageType = previous;
            World.Current.Log.Error($"LanguageRouter : ChangeLanguage : the language choice could not be stored ({exception.Message}); the game stays in {previous}. Check that the data folder is writable and not full.");
        }
    }

    /// <summary>One step along the cycle list; a language that is not in it moves to the first entry.</summary>
    public void SetNextLanguage()
    {
        if (_languageTypes.Count == 0)
        {
            LogEmptyCycle();
            return;
        }
        var i = _languageTypes.IndexOf(_languageType);
        if (i < _languageTypes.Count - 1)
        {
            World.Current.Log.Info(_languageType + " LANGUAGE TYPE");
            _languageType = _languageTypes[i + 1];
        }
        else
        {
            _languageType = _languageTypes[0];
        }
    }

    private static void LogEmptyCycle() =>
        World.Current.Log.Error("LanguageRouter : ChangeLanguage : the cycle list is empty, so the language stays; give the scene's LanguageInstaller at least one language.");
}
