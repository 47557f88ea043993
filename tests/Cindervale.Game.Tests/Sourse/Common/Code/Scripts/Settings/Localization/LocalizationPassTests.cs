/*
 * Checks the pass that gives localized views their content at scene start and after each language
 * click. Load runs the callback that makes the views before it composes the routers, and the tests
 * then compare labels, strings and sprites with the CSV. The pass looks up each view's key, takes
 * the object's entry for the current language and writes it to the view. Several tests pin what
 * happens when a key, a language or a view is missing, and a view that was not reached is
 * recognised by its initial "scene text".
 */
using Cindervale.Engine.Application;
using Cindervale.Engine.Diagnostics;
using Cindervale.Engine.UI;
using Cindervale.Platform.RichText;
using Cindervale.Platform.Widgets;
using Sources.Misc;
using Tarnveld;
using Tarnveld.Model.Sprites;
using Tarnveld.View;
using static Cindervale.Game.Tests.Sourse.Common.Code.Scripts.Settings.Localization.LocalizedScene;

namespace Cindervale.Game.Tests.Sourse.Common.Code.Scripts.Settings.Localization;

public class LocalizationPassTests
{
    [Fact]
    public void SceneStartAndClicks_ReskinEveryCollectedView_IncludingOnesInAWindowThatStartsHidden()
    {
        using var scene = new LocalizedScene(SystemLanguage.Russian);
        RichTextLabel? shown = null, hidden = null;
        ToggledWindow? popup = null;
        DisplayLocalizedString? format = null;
        scene.Load(b =>
        {
            // The popup is made before the localization window and hides itself at creation.
            popup = b.CreateObject("popup").AddComponent<ToggledWindow>();
            // The label is a child of the popup, so it is hidden along with it although its own
            // object is left active.
            hidden = TextView(b, "exit", parent: popup.Transform);
            shown = TextView(b, "play");
            format = StringView(b, "exit");
        });

        Assert.False(popup!.GameObject.ActiveSelf);
        Assert.Equal(("Играть", "Выход", "Выход"), (shown!.Text, hidden!.Text, format!.LocalizedText));

        scene.Click();
        // The popup is still off here, so the hidden label must get its new text from the pass and
        // not from the window being opened.
        Assert.Equal(("Play", "Exit", "Exit"), (shown.Text, hidden.Text, format.LocalizedText));
        Assert.Contains("LOADED TYPE: En", scene.Lines(LogLevel.Info));

        scene.Click();
        popup.TurnOn();
        Assert.Equal(("Oyna", "Çıkış"), (shown.Text, hidden.Text));
    }

    [Fact]
    public void ViewsMadeInactive_OrAddedLater_AreNotCollected()
    {
        using var scene = new LocalizedScene(SystemLanguage.Russian);
        RichTextLabel? inactive = null;
        scene.Load(b =>
        {
            inactive = TextView(b, "play");
            // The label and its view share one object, so this switches off both before the
            // composition is built.
            inactive.GameObject.SetActive(false);
        });
        // This view joins the world after the start. The click runs another pass, but over the
        // views collected earlier, so the label keeps its text even though its key exists.
        var later = scene.Host.World.CreateObject("later").AddComponent<RichTextLabel>();
        later.Text = "scene text";
        later.GameObject.AddComponent<DisplayLocalizedText>().Text = later;
        later.GetComponent<DisplayLocalizedText>()!.RawKey = "play";

        scene.Click();

        Assert.Equal(("scene text", "scene text"), (inactive!.Text, later.Text));
    }

    /// <summary>
    /// The fourth label has the valid key "play" and still keeps its scene text, because the
    /// unknown key before it stops the pass. The order in which the views are made therefore
    /// matters.
    /// </summary>
    [Fact]
    public void KeyWithoutAnObject_EndsThePass_LeavingTheLaterViewsAsTheyWere()
    {
        using var scene = new LocalizedScene(SystemLanguage.Russian);
        var labels = new List<RichTextLabel>();
        scene.Load(b =>
        {
            labels.Add(TextView(b, "play"));
            labels.Add(TextView(b, "exit"));
            labels.Add(TextView(b, "nowhere"));
            labels.Add(TextView(b, "play"));
        });

        Assert.Equal(new[] { "Играть", "Выход", "scene text", "scene text" }, labels.Select(l => l.Text));
        Assert.Equal(new[] { "nowhere NOT FOUND!" }, scene.Lines(LogLevel.Warning));
    }

    [Fact]
    public void TextViewKeys_AreTrimmed_StringViewKeysAreNot()
    {
        using var scene = new LocalizedScene(SystemLanguage.Russian);
        RichTextLabel? text = null;
        DisplayLocalizedString? format = null;
        scene.Load(b =>
        {
            text = TextView(b, "play ");
            format = StringView(b, "play ");
        });

        Assert.Equal("Играть", text!.Text);
        Assert.Null(format!.LocalizedText);
        // The two blanks are intended: one belongs to the untrimmed key "play " and one to the
        // message.
        Assert.Contains("play  NOT FOUND!", scene.Lines(LogLevel.Warning));
    }

    /// <summary>
    /// The line "short" has texts for Ru and En only. Unlike an unknown key, a missing language
    /// skips just that view, so "play" after it still turns into "Oyna".
    /// </summary>
    [Fact]
    public void LineWithoutTheCurrentLanguage_LeavesItsViews_AndThePassGoesOn()
    {
        using var scene = new LocalizedScene(SystemLanguage.Turkish, "Key\nshort,Коротко,Short\nplay,Играть,Play,Oyna,Oyna\n");
        RichTextLabel? shortText = null, play = null;
        scene.Load(b =>
        {
            shortText = TextView(b, "short");
            play = TextView(b, "play");
        });

        Assert.Equal(("scene text", "Oyna"), (shortText!.Text, play!.Text));
        Assert.Equal(new[] { "short 2" }, scene.Lines(LogLevel.Warning));
    }

    /// <summary>
    /// The key "flag" has both a sprite set and a text line. The sprite set is found first, so the
    /// text view bound to it ends up empty, showing neither "Flag" nor its old text. Of the two
    /// "twice" lines the upper one is used.
    /// </summary>
    [Fact]
    public void FirstObjectOfAKeyWins_SpriteSetsBeforeTextLines()
    {
        using var scene = new LocalizedScene(SystemLanguage.English, "Key\nflag,Флаг,Flag,Bayrak,Bayraq\ntwice,Первый,First\ntwice,Второй,Second\n");
        var english = new Sprite("flag en", 1, 1, new byte[4]);
        // Sprite sets have to be added before Load, which composes the scene from this list.
        scene.Composition.Localization.CollectionSpritesByLanguages.Add(new SpritesByLanguagesModel("flag", new SerializedDictionary<LanguageType, Sprite>(new[]
        {
            new KeyValue<LanguageType, Sprite>(LanguageType.Ru, new Sprite("flag ru", 1, 1, new byte[4])),
            new KeyValue<LanguageType, Sprite>(LanguageType.En, english),
        })));
        RichTextLabel? flagText = null, twice = null;
        DisplayLocalizedSprite? flag = null;
        scene.Load(b =>
        {
            flagText = TextView(b, "flag");
            twice = TextView(b, "twice");
            var image = b.CreateObject("flag image").AddComponent<Image>();
            flag = image.GameObject.AddComponent<DisplayLocalizedSprite>();
            flag.RawKey = "flag";
            flag.Image = image;
        });

        Assert.Equal(("", "First"), (flagText!.Text, twice!.Text));
        Assert.Same(english, flag!.Image!.Sprite);
    }

    /// <summary>
    /// English is the second and last text of the line, so its cell also holds the carriage return
    /// left in front of the line feed. The comma inside the quotes does not split the cell, and the
    /// quotes are kept.
    /// </summary>
    [Fact]
    public void StringView_HoldsTheCellExactly_QuotesAndCarriageReturnIncluded()
    {
        using var scene = new LocalizedScene(SystemLanguage.English, "Key\r\nq,\"а, б\",\"a, b\"\r\n");
        DisplayLocalizedString? format = null;
        scene.Load(b => format = StringView(b, "q"));

        Assert.Equal("\"a, b\"\r", format!.LocalizedText);
    }

    [Fact]
    public void SpriteSetNamingALanguageTwice_StopsTheRouterStart()
    {
        using var scene = new LocalizedScene(SystemLanguage.English);
        var sprite = new Sprite("s", 1, 1, new byte[4]);
        // Building the dictionary with a repeated language does not throw here. The error appears
        // during Load, where it is logged as an exception and does not reach the test.
        scene.Composition.Localization.CollectionSpritesByLanguages.Add(new SpritesByLanguagesModel("s", new SerializedDictionary<LanguageType, Sprite>(new[]
        {
            new KeyValue<LanguageType, Sprite>(LanguageType.En, sprite),
            new KeyValue<LanguageType, Sprite>(LanguageType.En, sprite),
        })));
        RichTextLabel? play = null;
        scene.Load(b => play = TextView(b, "play"));

        Assert.StartsWith("System.ArgumentException", Assert.Single(scene.Lines(LogLevel.Exception)));
        // The failed start comes before any pass, so a view with a valid key is left untouched as
        // well.
        Assert.Equal("scene text", play!.Text);
    }
}
