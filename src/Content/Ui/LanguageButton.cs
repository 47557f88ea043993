using Cindervale.Engine.Core;
using Cindervale.Engine.Scenes;
using Cindervale.Platform.Widgets;
using Sourse.Common.WindowUI.Language;

namespace Cindervale.Content.Ui;

/// <summary>
/// The language button: a small button that names the current language in that language and moves to the
/// next one on a click. It carries the scene's <see cref="LanguageWindow"/>, which the window registry picks up.
/// </summary>
public static class LanguageButton
{
    /// <summary>The texts CSV line that names each language in itself.</summary>
    public const string Key = "language";

    public static LanguageWindow Build(SceneBuilder builder, GameObject parent, HudSlot slot)
    {
        var button = UiBuilder.LocalizedButton(builder, parent, HudLayouts.LanguageButton, Key, slot, 40f);
        var window = button.AddComponent<LanguageWindow>();
        window.Button = button.GetComponent<KitButton>();
        return window;
    }
}
