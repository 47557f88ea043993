using System.Numerics;
using Cindervale.Engine.Core;
using Cindervale.Engine.Scenes;
using Cindervale.Engine.UI;
using Cindervale.Platform.Portal;
using Cindervale.Platform.Widgets;
using Tarnveld;

namespace Cindervale.Content.Ui;

/// <summary>
/// The portal's own language switch with the flag of its current code, only where a portal answers.
/// It sits in a corner under its own caption, apart from the game's language button, since it changes
/// the portal's language and not the game's texts.
/// </summary>
public static class PortalLanguageControl
{
    private static readonly string[] Codes = { "ru", "en", "tr", "az" };

    public static void Build(SceneBuilder builder, GameObject canvas)
    {
        if (PortalSdk.For(builder.World).Mode != PortalMode.Local)
        {
            return;
        }
        var corner = UiBuilder.Panel(builder, canvas, HudLayouts.PortalLanguage, HudLayouts.Menu[HudLayouts.PortalLanguage]);
        UiBuilder.LocalizedText(builder, corner, "Caption", "portal_language", UiBuilder.Center, new Vector2(-55f, 0f), new Vector2(200f, 80f), 28f, TextAnchor.MiddleRight);

        var button = UiBuilder.Element(builder, corner, Tarnveld.Localize.ControlObjectName, UiBuilder.Center, new Vector2(105f, 0f), new Vector2(90f, 60f));
        var flag = button.AddComponent<Image>();
        var kitButton = button.AddComponent<KitButton>();
        kitButton.TargetGraphic = flag;
        var control = button.AddComponent<LanguageChange>();
        control.Languages.AddRange(Codes);
        kitButton.OnClick += control.ChangeLanguage;
        var flags = button.AddComponent<LocalisationFlags>();
        foreach (var code in Codes)
        {
            flags.Flags.Add(FlagSprites.For(code));
        }
        button.AddComponent<LocalizeImageDisplay>().Image = flag;
    }
}
