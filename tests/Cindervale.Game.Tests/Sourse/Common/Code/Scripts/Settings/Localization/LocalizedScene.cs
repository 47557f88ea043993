/*
 * Runs the language and localization routers on a headless host so that tests can drive them from
 * outside. The constructor fills Composition, which a test may extend, and Store can put a
 * language file in place; both must happen before Load to affect the start. Load builds a new
 * scene and keeps its installer, through which Language and Localization reach the routers. Click
 * then acts on the language button, and Dispose ends the host.
 */
using Cindervale.Engine.Application;
using Cindervale.Engine.Core;
using Cindervale.Engine.Scenes;
using Cindervale.Engine.UI;
using Cindervale.Game.Tests.Sourse.Common.Code.Scripts.Router;
using Cindervale.Platform.RichText;
using Sources.Common.Installers.SceneInstaller;
using Sourse.Common.WindowUI;
using Sourse.Common.WindowUI.Language;
using Tarnveld;
using Tarnveld.Language;
using Tarnveld.Router;
using Tarnveld.View;

namespace Cindervale.Game.Tests.Sourse.Common.Code.Scripts.Settings.Localization;

/// <summary>A menu-like scene composed as the game does, with the texts, cycle and system language a test gives, and its own views.</summary>
public sealed class LocalizedScene : IDisposable
{
    public const string Languages = "Language,Code\nРусский,=ru Russian\nEnglish,=en English\nTürkçe,=tr Turkish\nAzərbaycan,=az Azerbaijani\n";

    public const string Texts = "Key,Ru,En,Tr,Az\nplay,Играть,Play,Oyna,Oyna\nexit,Выход,Exit,Çıkış,Çıxış\n";

    /// <summary>
    /// Null until the first Load and replaced by each later one, so the router properties fail
    /// before a load and afterwards refer to the latest scene.
    /// </summary>
    private MenuInstaller? _installer;
    /// <summary>
    /// Gives each load its own scene name, "Localized 0", then "Localized 1", because every Load
    /// registers a new definition.
    /// </summary>
    private int _loads;

    public LocalizedScene(SystemLanguage systemLanguage = SystemLanguage.English, string texts = Texts, LanguageType[]? cycle = null)
    {
        Host = new HeadlessHost(systemLanguage: systemLanguage);
        Composition = new CompositionScene { Languages = new TextAsset("Languages", Languages) };
        Composition.Localization.TextAsset = new TextAsset("Texts", texts);
        // Cleared first so that the cycle holds just the languages given here. A null argument
        // means all four, while an empty array leaves the cycle empty.
        Composition.Cycle.Clear();
        Composition.Cycle.AddRange(cycle ?? new[] { LanguageType.Ru, LanguageType.En, LanguageType.Tr, LanguageType.Az });
    }

    public HeadlessHost Host { get; }

    public CompositionScene Composition { get; }

    public string LanguageFile => Path.Combine(Host.DataFolderPath, "LanguageData.json");

    /// <summary>
    /// This index and the next depend on the order of the installer's routers; if that changes, the
    /// casts throw.
    /// </summary>
    public LanguageRouter Language => (LanguageRouter)_installer!.ScreenRouters[0];

    public LocalizationRouter Localization => (LocalizationRouter)_installer!.ScreenRouters[1];

    /// <summary>
    /// Creates the data folder first, since a write into a missing folder would throw.
    /// </summary>
    public void Store(string json)
    {
        Directory.CreateDirectory(Host.DataFolderPath);
        File.WriteAllText(LanguageFile, json);
    }

    /// <summary>Builds the scene: <paramref name="views"/> first, then the composition, and runs its first frame.</summary>
    public void Load(Action<SceneBuilder>? views = null)
    {
        var name = "Localized " + _loads++;
        Host.World.Scenes.Register(new SceneDefinition(name, name, b =>
        {
            views?.Invoke(b);
            _installer = Composition.Compose<MenuInstaller>(b, (_, _) => Array.Empty<Window>());
        }));
        Host.World.Scenes.Load(name);
        Host.RunFrames(1);
    }

    /// <summary>A click on the language button, as the pointer delivers it.</summary>
    public void Click() =>
        ((IPointerClickHandler)Host.World.FindFirst<LanguageWindow>()!.Button!).OnPointerClick(new PointerEventData());

    public List<string> Lines(Cindervale.Engine.Diagnostics.LogLevel level) => Host.LogCapture.Messages(level);

    /// <summary>
    /// Label and view sit on one object, so deactivating the returned label's object also covers
    /// the view. The shown text lets a test tell an untouched label from a translated one.
    /// </summary>
    public static RichTextLabel TextView(SceneBuilder b, string key, string shown = "scene text", Transform? parent = null)
    {
        var label = b.CreateObject("text " + key, parent).AddComponent<RichTextLabel>();
        label.Text = shown;
        var view = label.GameObject.AddComponent<DisplayLocalizedText>();
        view.RawKey = key;
        view.Text = label;
        return label;
    }

    /// <summary>
    /// Has no label; tests read the outcome from LocalizedText, which stays null when the key is
    /// not found.
    /// </summary>
    public static DisplayLocalizedString StringView(SceneBuilder b, string key)
    {
        var view = b.CreateObject("string " + key).AddComponent<DisplayLocalizedString>();
        view.RawKey = key;
        return view;
    }

    public void Dispose() => Host.Dispose();
}
