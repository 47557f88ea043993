using System.Reflection;
using Cindervale.Engine.Core;
using Sources.Localization.Parsers;
using Tarnveld;
using Tarnveld.Model;
using Tarnveld.Model.Data;

namespace Cindervale.Content.Texts;

/// <summary>The game's two CSV texts, shipped inside the content assembly.</summary>
public static class ContentTexts
{
    private static readonly Lazy<TextAsset> s_languages = new(() => Load("Languages"));
    private static readonly Lazy<TextAsset> s_texts = new(() => Load("Texts"));

    /// <summary>The language list: one "=code Name" cell per supported language.</summary>
    public static TextAsset Languages => s_languages.Value;

    /// <summary>The localized strings: a key, then one column per language.</summary>
    public static TextAsset Texts => s_texts.Value;

    /// <summary>
    /// The English text of <paramref name="key"/>, which a localized label shows until the first
    /// localization pass; throws when the texts CSV lacks the key, so a scene cannot name a missing one.
    /// </summary>
    public static string English(string key) =>
        s_english.Value.TryGetValue(key, out var text)
            ? text
            : throw new ArgumentException($"The texts CSV has no line with the key '{key}' and an English text; add it to Texts.csv with all four languages.", nameof(key));

    /// <summary>A localization asset over the texts CSV, for a scene's localization installer.</summary>
    public static FactoryLocalizedObject Localization() => new() { TextAsset = Texts };

    // Read by the game's own reader, so a label shows before the first pass what the pass would show in English.
    private static readonly Lazy<Dictionary<string, string>> s_english = new(() =>
    {
        var english = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var line in new LocalizedTextCsvParser().Parse(Texts))
        {
            foreach (var datum in line.ObjectByLanguage)
            {
                if (datum is TextData { LanguageType: LanguageType.En, Text: { } text })
                {
                    english.TryAdd(line.Key, text);
                }
            }
        }

        return english;
    });

    private static TextAsset Load(string name)
    {
        var resource = $"Cindervale.Content.Texts.{name}.csv";
        using var stream = Assembly.GetExecutingAssembly().GetManifestResourceStream(resource)
            ?? throw new InvalidOperationException($"The content assembly lacks its embedded text '{resource}'; rebuild the Content project.");
        using var reader = new StreamReader(stream);
        return new TextAsset(name, reader.ReadToEnd());
    }
}
