/*
 * Checks that the localized texts are complete and that the language choice works in the running
 * game. One test walks the objects of a loaded scene and matches their views with both the
 * LocalizationWindow's collection and the parsed text table; another examines the table's raw
 * lines alone. The menu tests compare captions with fixed words and look into the data folder for
 * LanguageData.json, which must be absent on a first run and hold the new language after a click.
 */
using Cindervale.Content.Courses;
using Cindervale.Content.Scenes;
using Cindervale.Content.Texts;
using Cindervale.Content.Ui;
using Cindervale.Engine.Application;
using Cindervale.Platform.Portal;
using Cindervale.Platform.RichText;
using Sources.Localization.Parsers;
using Sourse.Common.WindowUI.Localization;
using Tarnveld;
using Tarnveld.Model.Data;
using Tarnveld.View;

namespace Cindervale.Content.Tests;

public class LocalizationTests
{
    // Every scene on a desktop, and the courses on a phone as well: their controls hint is the phone's own text.
    public static TheoryData<string, PortalDevice> Scenes()
    {
        var data = new TheoryData<string, PortalDevice>();
        foreach (var scene in BuildScenes.Names)
        {
            data.Add(scene, PortalDevice.Desktop);
        }
        data.Add(RoadCourse.SceneName, PortalDevice.Mobile);
        data.Add(TowerCourse.SceneName, PortalDevice.Mobile);
        return data;
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void EveryLocalizedViewOfAScene_IsCollected_AndItsKeyHasFourTexts(string scene, PortalDevice device)
    {
        using var game = new GameHost(device: device);
        var views = new List<DisplayView>();
        game.World.Scenes.Load(scene);
        game.Host.RunFrames(1);
        foreach (var root in game.World.Scenes.ActiveScene.RootObjects)
        {
            var found = new List<DisplayView>();
            // Inactive children are searched too, so that views in hidden windows are checked like
            // visible ones.
            root.GetComponentsInChildren(found, includeInactive: true);
            views.AddRange(found);
        }

        var texts = new LocalizedTextCsvParser().Parse(ContentTexts.Texts);
        var collected = game.World.FindFirst<LocalizationWindow>()!.DisplayViews.ToList();
        // Without a single view the Assert.All below would pass and prove nothing.
        Assert.NotEmpty(views);
        Assert.All(views, view =>
        {
            Assert.True(collected.Contains(view), $"'{view.GameObject.Name}' ({view.Key}) is not collected: build it active; hide its window with a ToggledWindow or at creation.");
            var line = texts.FirstOrDefault(t => t.Key == view.Key);
            Assert.True(line is not null, $"'{view.GameObject.Name}' has the key '{view.Key}', which Texts.csv lacks.");
            // Blank texts are dropped before the languages are compared, so an empty cell counts
            // as a missing language.
            var languages = line!.ObjectByLanguage.Cast<TextData>().Where(d => !string.IsNullOrWhiteSpace(d.Text)).Select(d => d.LanguageType);
            // SequenceEqual also compares order and number: a line with a blank Turkish text
            // leaves three languages against the enum's four and fails.
            Assert.True(languages.SequenceEqual(Enum.GetValues<LanguageType>()), $"Texts.csv line '{view.Key}' needs a text in each of Ru, En, Tr and Az.");
        });
        Assert.Empty(game.Problems());
    }

    [Fact]
    public void TextsCsv_KeepsItsKeysUnique_AndItsTextsFreeOfCellSeparators()
    {
        // The first line is the header, and the empty piece after a final line break is dropped.
        var lines = ContentTexts.Texts.Text.Split('\n').Skip(1).Where(l => l.Length > 0).ToList();
        var keys = new LocalizedTextCsvParser().Parse(ContentTexts.Texts).Select(t => t.Key).ToList();

        // Distinct keeps the first of each key in order, so the lists match only without repeats:
        // a, b, a would become a, b.
        Assert.Equal(keys.Distinct(StringComparer.Ordinal), keys);
        // Four commas make five cells, the key and four texts. The split above is on "\n" alone,
        // so Windows line endings would leave a "\r" in the line and fail here.
        Assert.All(lines, line => Assert.True(line.Count(c => c == ',') == 4 && !line.Contains('"') && !line.Contains('~') && !line.Contains('\r'), $"Texts.csv line '{line}' must hold a key and four texts with no comma, quote or tilde inside them."));
    }

    [Fact]
    public void FirstRun_ShowsTheMenuInTheSystemLanguage_AndStoresNothing()
    {
        using var game = new GameHost(SystemLanguage.Russian);
        game.Load(MenuScene.SceneName);

        // Buttons are found by their object names, which stay English; only the captions follow
        // the language.
        Assert.Equal(new[] { "Играть", "Выход", "Русский" }, new[] { "Play", "Exit", "Language button" }.Select(n => Caption(game, n)));
        Assert.False(File.Exists(Path.Combine(game.Host.DataFolderPath, "LanguageData.json")));
    }

    [Fact]
    public void LanguageButtonClick_ReskinsTheMenuAtOnce_AndTheNextSceneStartsInIt()
    {
        using var game = new GameHost(SystemLanguage.English);
        game.Load(MenuScene.SceneName);
        Assert.Equal("Play", Caption(game, "Play"));

        // A single click moves the menu from English to Turkish.
        game.Click("Language button");

        // The test loads no scene between the click and these checks, so the new captions must
        // appear in the menu that is already open.
        Assert.Equal(MenuScene.SceneName, game.ActiveScene);
        Assert.Equal(new[] { "Oyna", "Çıkış", "Türkçe" }, new[] { "Play", "Exit", "Language button" }.Select(n => Caption(game, n)));
        Assert.Equal("Kor denizinin üstünde bir engel parkuru", game.World.FindObject("Subtitle")!.GetComponent<RichTextLabel>()!.Text);
        Assert.Contains("\"Name\": \"Tr\"", File.ReadAllText(Path.Combine(game.Host.DataFolderPath, "LanguageData.json")));

        // The language must carry over to another scene without a second click.
        game.Load(HubScene.SceneName);
        Assert.Equal("Çubuk dolana kadar alanda bekle", game.World.FindObject("Hint")!.GetComponent<RichTextLabel>()!.Text);
        Assert.Empty(game.Problems());
    }

    private static string Caption(GameHost game, string button) => UiBuilder.Caption(game.World.FindObject(button)!).Text;
}
