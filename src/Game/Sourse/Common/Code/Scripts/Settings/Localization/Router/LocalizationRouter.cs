using System.Globalization;
using Cindervale.Engine.Core;
using Cindervale.Platform.Injection;
using Sources.Common.Installers;
using Sourse.Common.WindowUI.Language;
using Sourse.Common.WindowUI.Localization;
using Tarnveld.Language.Model;
using Tarnveld.Model;
using Tarnveld.Model.Data;

namespace Tarnveld.Router;

/// <summary>
/// Re-skins the scene's localized views in the current language: once at scene start and after every
/// click of the language button, after the language router has stored the new choice.
/// </summary>
public sealed class LocalizationRouter : IScreenRouter
{
    [Inject]
    private LoaderLanguage _loaderLanguage = null!;

    [Inject]
    private IWindowsFacade _windows = null!;

    [Inject]
    private FactoryLocalizedObject _factoryLocalizedObject = null!;

    private LanguageType _type = LanguageType.En;

    private List<ILocalizedObject<ILocalizedData>> _localizedObjects = new();

    // What the container injected, for the checks of the scene's wiring.
    internal LoaderLanguage LoaderLanguage => _loaderLanguage;

    internal IWindowsFacade Windows => _windows;

    internal FactoryLocalizedObject FactoryLocalizedObject => _factoryLocalizedObject;

    /// <summary>The language of the last pass.</summary>
    public LanguageType Type => _type;

    /// <exception cref="ArgumentNullException">The localization asset has no texts CSV.</exception>
    /// <exception cref="InvalidOperationException">The registry lacks the language or the localization window.</exception>
    public void Initialize()
    {
        _localizedObjects = _factoryLocalizedObject.Create().ToList();
        _windows.Get<LanguageWindow>()!.OnUpdate += UpdateInterface;
        UpdateInterface();
    }

    /// <summary>
    /// One pass over the collected views. A view whose key no object carries ends the pass there (the
    /// views after it keep what they show); an object without the current language leaves its view as it is.
    /// </summary>
    public void UpdateInterface()
    {
        _type = _loaderLanguage.Load();
        var log = World.Current.Log;
        log.Info("LOADED TYPE: " + _type);
        foreach (var view in _windows.Get<LocalizationWindow>()!.DisplayViews)
        {
            var key = view.Key;
            var localized = Find(key);
            if (localized is null)
            {
                log.Warning(key + " NOT FOUND!");
                return;
            }
            var data = localized.ObjectByLanguage;
            ILocalizedData? datum = null;
            for (var i = 0; i < data.Count; i++)
            {
                if (data[i].LanguageType == _type)
                {
                    datum = data[i];
                    break;
                }
            }
            if (datum is null)
            {
                log.Warning(key + " " + data.Count.ToString(CultureInfo.InvariantCulture));
                continue;
            }
            view.Accept(new DisplayLocalizationViewVisitor(datum));
        }
    }

    private ILocalizedObject<ILocalizedData>? Find(string key)
    {
        for (var i = 0; i < _localizedObjects.Count; i++)
        {
            if (string.Equals(_localizedObjects[i].Key, key, StringComparison.Ordinal))
            {
                return _localizedObjects[i];
            }
        }
        return null;
    }
}
