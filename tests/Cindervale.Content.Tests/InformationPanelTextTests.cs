/*
 * Checks the information panel both as a player sees it on the loaded road course and as raw lines
 * of the text table. The on-screen tests start a GameHost in one language, load the course and
 * pass through OpenProgressPage before they read a label. Saved progress must be stored before the
 * course loads, since the panel's figures come from it. The table test needs no game: it parses
 * ContentTexts.Texts and holds the result against RussianLines, which fixes the Russian wording.
 */
using System.Globalization;
using Cindervale.Content.Courses;
using Cindervale.Content.Texts;
using Cindervale.Engine.Application;
using Cindervale.Engine.Input;
using Cindervale.Engine.UI;
using Sources.Core.Save.Data;
using Sources.Localization.Parsers;
using Tarnveld;
using Tarnveld.Level.Loader;
using Tarnveld.Level.Model;
using Tarnveld.Model.Data;

namespace Cindervale.Content.Tests;

/// <summary>The Progress page's information panel in each language: Russian exactly as the panel always read, the others in their own words.</summary>
public sealed class InformationPanelTextTests
{
    /// <summary>
    /// The finished counts 1 and 3 pick different wording: English reads "1 time" but "3 times",
    /// while Russian keeps "раз" for both. The times stay at zero because the test stores none and
    /// runs only a few frames.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.Russian, 1, "Время проведенное на уровне всего: 0 ч; 0 мин; 0 сек\nВремя текущего забега: 0 ч; 0 мин; 0 сек\nВсего смертей: 9\nСмертей за забег: 2\nУровень пройден: 1 раз\n")]
    [InlineData(SystemLanguage.Russian, 3, "Время проведенное на уровне всего: 0 ч; 0 мин; 0 сек\nВремя текущего забега: 0 ч; 0 мин; 0 сек\nВсего смертей: 9\nСмертей за забег: 2\nУровень пройден: 3 раз\n")]
    [InlineData(SystemLanguage.English, 1, "Total play time: 0 h 0 min 0 s\nTime this run: 0 h 0 min 0 s\nTotal deaths: 9\nDeaths this run: 2\nCourse finished 1 time\n")]
    [InlineData(SystemLanguage.English, 3, "Total play time: 0 h 0 min 0 s\nTime this run: 0 h 0 min 0 s\nTotal deaths: 9\nDeaths this run: 2\nCourse finished 3 times\n")]
    [InlineData(SystemLanguage.Turkish, 3, "Toplam oyun süresi: 0 sa 0 dk 0 sn\nBu koşunun süresi: 0 sa 0 dk 0 sn\nToplam ölüm: 9\nBu koşudaki ölüm: 2\nParkur 3 kez bitirildi\n")]
    [InlineData(SystemLanguage.Azerbaijani, 3, "Ümumi oyun vaxtı: 0 saat 0 dəq. 0 san.\nBu qaçışın vaxtı: 0 saat 0 dəq. 0 san.\nÜmumi ölüm sayı: 9\nBu qaçışda ölüm sayı: 2\nParkur 3 dəfə bitirilib\n")]
    public void ThePanel_ReadsInThePlayersLanguage(SystemLanguage language, int finished, string expected)
    {
        using var game = new GameHost(language);
        // The saver below is given neither a world nor a folder, so this game's world has to be
        // the current one before it is used.
        game.World.MakeCurrent();
        var entry = new SceneLevel(new JsonSaverData<AvailableLevels>(), RoadCourse.SceneName);
        // Loading first and saving the same object back keeps the fields that the next line does
        // not set.
        var data = entry.LoadData();
        (data.IsCurrentGameFinished, data.GamesFinished, data.MaxDeathCount, data.CurrentDeathCount) = (true, finished, 9, 2);
        entry.SaveData(data);
        game.Load(RoadCourse.SceneName);

        OpenProgressPage(game);

        // The match is exact, down to the line break after the last line.
        Assert.Equal(expected, game.World.FindFirst<DisplayInformation>()!.Label!.Text);
        Assert.Empty(game.Problems());
    }

    [Theory]
    [InlineData(SystemLanguage.English)]
    [InlineData(SystemLanguage.Turkish)]
    [InlineData(SystemLanguage.Azerbaijani)]
    public void TheProgressPage_OutsideRussian_ShowsNoCyrillicLetter(SystemLanguage language)
    {
        using var game = new GameHost(language);
        game.Load(RoadCourse.SceneName);
        OpenProgressPage(game);

        var labels = new List<Label>();
        game.World.FindObject("settings_progress")!.GetComponentsInChildren(labels);
        // Assert.All passes on an empty list, so a page without labels would otherwise count as
        // free of Cyrillic.
        Assert.NotEmpty(labels);
        // U+0400 to U+04FF is the Unicode Cyrillic block; Latin letters such as "ə" and "ı" lie
        // outside it.
        Assert.All(labels, label => Assert.DoesNotContain(label.Text, c => c is >= '\u0400' and <= '\u04FF'));
    }

    [Fact]
    public void EveryPanelText_KeepsTheRussianLineAsItWas_AndFormatsInEveryLanguage()
    {
        // ToDictionary throws on a repeated key, so a duplicate line in the table fails here.
        var texts = new LocalizedTextCsvParser().Parse(ContentTexts.Texts).ToDictionary(t => t.Key);
        var values = new object[] { 1, 2, 3 };
        // Both key sets are sorted first, so only a key missing on one side fails, not a different
        // order.
        Assert.Equal(RussianLines.Keys.Order(), InformationTexts.Keys.Order());
        Assert.All(RussianLines, pair =>
        {
            var line = texts[pair.Key].ObjectByLanguage.Cast<TextData>().ToList();
            // Single throws unless the line has exactly one Russian text.
            Assert.Equal(pair.Value, line.Single(d => d.LanguageType == LanguageType.Ru).Text);
            // Counts which of {0}, {1} and {2} occur in the Russian text: the time format gives 3,
            // "Уровень не пройден" gives 0. A placeholder with a format part, such as {0:00},
            // would not be counted.
            var placeholders = Enumerable.Range(0, 3).Count(i => pair.Value.Contains("{" + i.ToString(CultureInfo.InvariantCulture) + "}", StringComparison.Ordinal));
            Assert.All(line, datum =>
            {
                var formatted = string.Format(CultureInfo.InvariantCulture, datum.Text!, values);
                // The first values must show up in the formatted text, one for each placeholder. A
                // translation of the time format without {1} would lack the "2" and count 2
                // instead of 3. An index of {3} or more already throws in string.Format.
                Assert.Equal(placeholders, values.Take(placeholders).Count(v => formatted.Contains(v.ToString()!, StringComparison.Ordinal)));
            });
        });
    }

    // The panel's Russian lines as the game has always shown them.
    private static readonly Dictionary<string, string> RussianLines = new(StringComparer.Ordinal)
    {
        [InformationTexts.TimeTotal] = "Время проведенное на уровне всего: {0}",
        [InformationTexts.TimeRun] = "Время текущего забега: {0}",
        [InformationTexts.TimeFormat] = "{0} ч; {1} мин; {2} сек",
        [InformationTexts.DeathsTotal] = "Всего смертей: {0}",
        [InformationTexts.DeathsRun] = "Смертей за забег: {0}",
        [InformationTexts.NotFinished] = "Уровень не пройден",
        [InformationTexts.FinishedOnce] = "Уровень пройден: {0} раз",
        [InformationTexts.FinishedMany] = "Уровень пройден: {0} раз",
    };

    // Esc opens the settings; the Progress tab shows the panel.
    private static void OpenProgressPage(GameHost game)
    {
        // The key is held for one frame and released for another, so the game sees a whole key
        // press before the tab is clicked.
        game.Host.Input.Press(Key.Escape);
        game.Host.RunFrames(1);
        game.Host.Input.Release(Key.Escape);
        game.Host.RunFrames(1);
        game.Click("settings_progress tab");
    }
}
