/*
 * Pins how CSV text turns into localized texts and languages. GetStringReadyToParse rewrites the
 * commas that separate cells as tildes, the line is then split at the tildes, and
 * LocalizedTextCsvParser or LanguageCsvParser builds an object from the cells. The tests feed
 * these steps with short strings held in TextAsset objects, except one that reads the game's own
 * Languages.csv from the source tree. Cells are not cleaned on the way, so quotes, blanks and
 * carriage returns show up in the expected values.
 */
using Cindervale.Engine.Core;
using Sources.Localization.Parsers;
using Sources.Misc.CSVParse;
using Tarnveld;
using Tarnveld.Model;
using Tarnveld.Model.Data;
using TextUtility = Tarnveld.Sourse.Common.Code.Scripts.Misc.Utility.Utility;

namespace Cindervale.Game.Tests.Sourse.Common.Code.Scripts.Settings.Localization;

public class CsvParserTests
{
    /// <summary>
    /// A comma is a boundary only while no quote is open. In a"b,c,d the single quote is not
    /// closed, so both later commas stay. A tilde already in the line is left alone and afterwards
    /// looks just like a boundary.
    /// </summary>
    [Theory]
    [InlineData("a,b,c", "a~b~c")]
    [InlineData("\"a,b\",c", "\"a,b\"~c")]
    [InlineData("\"a\"\"b,c\",d", "\"a\"\"b,c\"~d")]
    [InlineData("a\"b,c,d", "a\"b,c,d")]
    [InlineData("a~b,c\r", "a~b~c\r")]
    [InlineData("", "")]
    public void CommasOutsideQuotes_BecomeCellBoundaries_AndNothingElseChanges(string line, string expected) =>
        Assert.Equal(expected, CsvParser<LocalizedText>.GetStringReadyToParse(line));

    /// <summary>
    /// Lines are cut at the line feed alone. In "Key\r\na,1,2,3,4\r\nb\r\n" the header goes, the
    /// next line ends in the cell "4\r", and "b\r" has no comma, so all of it becomes the key.
    /// </summary>
    public static TheoryData<string, string, string[]> TextLines => new()
    {
        // name of the case, the whole CSV, each accepted line as "key=text|text|..."
        { "header skipped even when it is a text line", "play,Играть,Play,Oyna,Oyna\nexit,Выход,Exit,Çıkış,Çıxış", new[] { "exit=Выход|Exit|Çıkış|Çıxış" } },
        { "trailing line feed and empty middle line dropped", "Key,Ru\na,1,2,3,4\n\nb,5,6,7,8\n", new[] { "a=1|2|3|4", "b=5|6|7|8" } },
        { "carriage returns stay in the last cell and the key", "Key\r\na,1,2,3,4\r\nb\r\n", new[] { "a=1|2|3|4\r", "b\r=" } },
        { "quoted comma keeps quotes and cell", "Key\nq,\"Привет, мир\"", new[] { "q=\"Привет, мир\"" } },
        { "tilde splits a text", "Key\nt,один~два,two,iki", new[] { "t=один|два|two|iki" } },
        { "cells after the fourth language ignored", "Key\nk,1,2,3,4,5,6", new[] { "k=1|2|3|4" } },
        { "key alone gives no texts", "Key\nk", new[] { "k=" } },
        { "blanks are part of key and text", "Key\n k , x ", new[] { " k = x " } },
    };

    [Theory]
    [MemberData(nameof(TextLines))]
    public void TextsCsv_GivesOneLocalizedTextPerAcceptedLine(string name, string csv, string[] expected)
    {
        var lines = new LocalizedTextCsvParser().Parse(new TextAsset(name, csv));

        Assert.Equal(expected, lines.Select(Describe));
    }

    [Fact]
    public void TextsCsv_NumbersTheColumnsByLanguage()
    {
        // The header names no languages here, so a text gets its language from its place after the
        // key: first Ru, then En, Tr and Az.
        var line = Assert.Single(new LocalizedTextCsvParser().Parse(new TextAsset("t", "Key\nk,ru,en,tr,az")));

        Assert.Equal(new[] { LanguageType.Ru, LanguageType.En, LanguageType.Tr, LanguageType.Az }, line.ObjectByLanguage.Select(d => d.LanguageType));
    }

    [Fact]
    public void MissingText_FailsWithTheParameterName()
    {
        // The result is not enumerated, so the null check has to run in the call to Parse itself.
        // Inside an iterator body it would wait for the first read and this test would fail.
        var error = Assert.Throws<ArgumentNullException>(() => new LanguageCsvParser().Parse(null));

        Assert.Equal("csv", error.ParamName);
    }

    /// <summary>
    /// The name is what follows the last blank of the naming cell: two blanks before Russian do no
    /// harm, while a blank after it gives an empty name that is still accepted. When two cells
    /// carry a code, the later one wins.
    /// </summary>
    public static TheoryData<string, bool, string, LanguageType> LanguageLines => new()
    {
        // one line of the languages CSV, accepted, name, language
        { "Русский,=ru Russian", true, "Russian", LanguageType.Ru },
        { "=az Azerbaijani,Azərbaycan", true, "Azerbaijani", LanguageType.Az },
        { "x,=RU Russian", false, "", LanguageType.En },
        { "x,=ru  Russian", true, "Russian", LanguageType.Ru },
        { "x,=ru Russian ", true, "", LanguageType.Ru },
        { "x,=ru Russian\r", true, "Russian\r", LanguageType.Ru },
        { "=ru Russian,=tr Turkish", true, "Turkish", LanguageType.Tr },
        { "x,=ru x=zz Foo", false, "Foo", LanguageType.Ru },
        { "English,no code", false, "", LanguageType.En },
        { "", false, "", LanguageType.En },
    };

    [Theory]
    [MemberData(nameof(LanguageLines))]
    public void LanguagesCsvLine_IsReadFromItsNamingCell(string line, bool accepted, string name, LanguageType language)
    {
        var parser = new LanguageCsvParser();

        Assert.Equal(accepted, parser.ValidateLine(CsvParser<LanguageInfo>.GetStringReadyToParse(line).Split('~'), out var info));
        // Refused lines are checked too, so ValidateLine must hand out an object even when it
        // returns false.
        Assert.Equal(name, info!.Name);
        Assert.Equal(language, info.Type);
    }

    [Fact]
    public void ShippedLanguagesTable_GivesTheFourCodesWithTheirSystemNames()
    {
        // Five steps up lead from the build output folder, such as bin/Debug/framework, past the
        // project and tests folders to the repository root. A different output depth breaks this
        // path.
        var path = Path.Combine(AppContext.BaseDirectory, "..", "..", "..", "..", "..", "src", "Content", "Texts", "Languages.csv");
        var languages = new LanguageCsvParser().Parse(new TextAsset("Languages", File.ReadAllText(path)));

        Assert.Equal(
            new[] { ("Russian", LanguageType.Ru), ("English", LanguageType.En), ("Turkish", LanguageType.Tr), ("Azerbaijani", LanguageType.Az) },
            languages.Select(l => (l.Name, l.Type)));
    }

    [Theory]
    [InlineData(null, "")]
    [InlineData("", "")]
    [InlineData("ru", "Ru")]
    [InlineData("Az", "Az")]
    public void ToUpperFirstLetter_UpperCasesOnlyTheFirstCharacter(string? source, string expected) =>
        Assert.Equal(expected, TextUtility.ToUpperFirstLetter(source));

    private static string Describe(LocalizedText line) =>
        line.Key + "=" + string.Join("|", line.ObjectByLanguage.Select(d => ((TextData)d).Text));
}
