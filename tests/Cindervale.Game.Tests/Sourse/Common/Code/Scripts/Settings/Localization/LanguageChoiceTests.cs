/*
 * Follows the current language from scene start through clicks on the language button to the
 * stored file. Each test builds a LocalizedScene with a system language, may store a file before
 * Load, and then reads the language from both the language router and the localization router,
 * which have to agree. A start only reads the file or detects the language; a click moves along
 * the cycle list and writes the result. The tests also cover what happens when the file cannot be
 * read or written.
 */
using Cindervale.Engine.Application;
using Cindervale.Engine.Diagnostics;
using Tarnveld;

namespace Cindervale.Game.Tests.Sourse.Common.Code.Scripts.Settings.Localization;

public class LanguageChoiceTests
{
    /// <summary>
    /// The system language counts only when there is no stored file. A readable file without an
    /// exact language name gives English even on a Russian system, as the rows with "tr", "2" and
    /// an empty object show.
    /// </summary>
    public static TheoryData<SystemLanguage, string?, LanguageType> Starts => new()
    {
        // system language, stored file (null: none), the scene's language
        { SystemLanguage.Russian, null, LanguageType.Ru },
        { SystemLanguage.Turkish, null, LanguageType.Tr },
        { SystemLanguage.Azerbaijani, null, LanguageType.Az },
        { SystemLanguage.German, null, LanguageType.En },
        { SystemLanguage.Russian, """{ "Name": "Tr" }""", LanguageType.Tr },
        { SystemLanguage.Russian, """{ "Name": "tr" }""", LanguageType.En },
        { SystemLanguage.Russian, """{ "Name": "" }""", LanguageType.En },
        { SystemLanguage.Russian, """{ }""", LanguageType.En },
        { SystemLanguage.Russian, """{ "Name": "2" }""", LanguageType.En },
        { SystemLanguage.Russian, """{ "Name": " Az" }""", LanguageType.En },
    };

    [Theory]
    [MemberData(nameof(Starts))]
    public void SceneStart_TakesTheStoredName_ElseTheSystemLanguage_ElseEnglish(SystemLanguage system, string? stored, LanguageType expected)
    {
        using var scene = new LocalizedScene(system);
        if (stored is not null)
        {
            scene.Store(stored);
        }

        scene.Load();

        Assert.Equal(expected, scene.Language.LanguageType);
        Assert.Equal(expected, scene.Localization.Type);
        Assert.Contains(expected + " POP", scene.Lines(LogLevel.Info));
        // Loading must leave the file as it was: the same text if one was stored, and still no
        // file if none was.
        Assert.Equal(stored, File.Exists(scene.LanguageFile) ? File.ReadAllText(scene.LanguageFile) : null);
    }

    [Fact]
    public void Detection_WritesNothing_AndDetectsAgainOnEveryLoad()
    {
        using var scene = new LocalizedScene(SystemLanguage.Russian);
        scene.Load();

        Assert.Equal(LanguageType.Ru, scene.Language.LoaderLanguage.Load());
        Assert.False(File.Exists(scene.LanguageFile));
    }

    /// <summary>
    /// Broken JSON is treated differently from a wrong name in valid JSON: the file is moved aside
    /// under the .corrupt suffix and the system language is used, not English.
    /// </summary>
    [Fact]
    public void UnreadableFile_IsSetAside_AndTheSystemLanguageDecides()
    {
        using var scene = new LocalizedScene(SystemLanguage.Turkish);
        scene.Store("{ not json");

        scene.Load();

        Assert.Equal(LanguageType.Tr, scene.Language.LanguageType);
        Assert.True(File.Exists(scene.LanguageFile + ".corrupt"));
    }

    /// <summary>
    /// A language missing from the list acts as if it stood before the first entry, so Tr with the
    /// list Ru, En goes to Ru. The step is logged unless the current language is the last entry,
    /// where the cycle wraps round to the first.
    /// </summary>
    public static TheoryData<LanguageType[], string, LanguageType, string?> Steps => new()
    {
        // cycle list, stored language, language after a click, the log line of the step
        { new[] { LanguageType.Ru, LanguageType.En }, "Ru", LanguageType.En, "Ru LANGUAGE TYPE" },
        { new[] { LanguageType.Ru, LanguageType.En }, "En", LanguageType.Ru, null },
        { new[] { LanguageType.Ru, LanguageType.En }, "Tr", LanguageType.Ru, "Tr LANGUAGE TYPE" },
        { new[] { LanguageType.En }, "En", LanguageType.En, null },
        { new[] { LanguageType.Ru, LanguageType.En, LanguageType.Tr, LanguageType.Az }, "Tr", LanguageType.Az, "Tr LANGUAGE TYPE" },
    };

    [Theory]
    [MemberData(nameof(Steps))]
    public void Click_MovesAlongTheCycle_AndStoresTheLanguage(LanguageType[] cycle, string stored, LanguageType expected, string? line)
    {
        using var scene = new LocalizedScene(SystemLanguage.English, cycle: cycle);
        scene.Store($$"""{ "Name": "{{stored}}" }""");
        scene.Load();
        // Removing the stored file after it was read means the file checked below can only come
        // from the click. Otherwise the row with the single entry En would pass without any write.
        File.Delete(scene.LanguageFile);

        scene.Click();

        Assert.Equal(expected, scene.Language.LanguageType);
        Assert.Equal(expected, scene.Localization.Type);
        Assert.Contains($"\"Name\": \"{expected}\"", File.ReadAllText(scene.LanguageFile));
        Assert.Equal(line is null ? Array.Empty<string>() : new[] { line }, scene.Lines(LogLevel.Info).Where(m => m.EndsWith(" LANGUAGE TYPE", StringComparison.Ordinal)));
    }

    [Fact]
    public void FullCycle_VisitsEveryLanguageInOrder_AndTheNextSceneStartsInTheLastClicked()
    {
        using var scene = new LocalizedScene(SystemLanguage.Russian);
        scene.Load();
        var seen = new List<LanguageType>();
        for (var i = 0; i < 4; i++)
        {
            scene.Click();
            seen.Add(scene.Localization.Type);
        }
        // The fifth click moves from Ru to En. The system language is Russian, so the next load
        // can start in En only by reading the stored file.
        scene.Click();

        Assert.Equal(new[] { LanguageType.En, LanguageType.Tr, LanguageType.Az, LanguageType.Ru }, seen);
        scene.Load();
        Assert.Equal(LanguageType.En, scene.Language.LanguageType);
    }

    [Fact]
    public void ClickWithAnEmptyCycle_IsLogged_AndChangesNothing()
    {
        // An empty array is not null, so LocalizedScene keeps it and does not fall back to its
        // four languages.
        using var scene = new LocalizedScene(SystemLanguage.Turkish, cycle: Array.Empty<LanguageType>());
        scene.Load();

        scene.Click();

        Assert.Equal(LanguageType.Tr, scene.Language.LanguageType);
        Assert.False(File.Exists(scene.LanguageFile));
        Assert.Contains("cycle list is empty", Assert.Single(scene.Lines(LogLevel.Error)));
        Assert.Empty(scene.Lines(LogLevel.Exception));
    }

    [Fact]
    public void ClickWhoseStoreFails_IsLogged_AndTheLanguageStays()
    {
        using var scene = new LocalizedScene(SystemLanguage.Turkish);
        scene.Load();
        // A folder standing at the file's path makes the write fail. It is created after Load so
        // that the start is not affected.
        Directory.CreateDirectory(scene.LanguageFile);

        scene.Click();

        // Neither router may switch when the store fails, so the language on screen does not run
        // ahead of the stored one.
        Assert.Equal(LanguageType.Tr, scene.Language.LanguageType);
        Assert.Equal(LanguageType.Tr, scene.Localization.Type);
        Assert.Contains("could not be stored", Assert.Single(scene.Lines(LogLevel.Error)));
        Assert.Empty(scene.Lines(LogLevel.Exception));
    }
}
