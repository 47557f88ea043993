using System.Reflection;
using Cindervale.Engine.Core;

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

    private static TextAsset Load(string name)
    {
        var resource = $"Cindervale.Content.Texts.{name}.csv";
        using var stream = Assembly.GetExecutingAssembly().GetManifestResourceStream(resource)
            ?? throw new InvalidOperationException($"The content assembly lacks its embedded text '{resource}'; rebuild the Content project.");
        using var reader = new StreamReader(stream);
        return new TextAsset(name, reader.ReadToEnd());
    }
}
