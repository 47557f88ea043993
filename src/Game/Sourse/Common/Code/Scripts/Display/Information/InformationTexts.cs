using System.Globalization;
using Cindervale.Engine.Core;
using Tarnveld.View;

namespace Tarnveld;

/// <summary>
/// The information panel's format texts in the current language, each held by a localized string view set in
/// the scene. A text with no view, or before the first localization pass, shows as its key, as an untranslated
/// label would.
/// </summary>
public sealed class InformationTexts : Component
{
    public const string TimeTotal = "info_time_total";
    public const string TimeRun = "info_time_run";
    public const string TimeFormat = "info_time_format";
    public const string DeathsTotal = "info_deaths_total";
    public const string DeathsRun = "info_deaths_run";
    public const string NotFinished = "info_not_finished";
    public const string FinishedOnce = "info_finished_one";
    public const string FinishedMany = "info_finished_many";

    /// <summary>Every key the panel reads; the texts themselves are in the game's texts file.</summary>
    public static readonly IReadOnlyList<string> Keys = [TimeTotal, TimeRun, TimeFormat, DeathsTotal, DeathsRun, NotFinished, FinishedOnce, FinishedMany];

    private List<DisplayLocalizedString> _texts = new();

    /// <summary>Set in the scene: one view per key of <see cref="Keys"/>.</summary>
    public List<DisplayLocalizedString> Texts
    {
        get => _texts;
        set => _texts = value ?? new List<DisplayLocalizedString>();
    }

    /// <summary>The text of <paramref name="key"/> filled with <paramref name="values"/>.</summary>
    public static string Format(InformationTexts? texts, string key, params object[] values)
    {
        var pattern = texts?.Find(key) ?? key;
        return string.Format(CultureInfo.InvariantCulture, pattern, values);
    }

    private string? Find(string key)
    {
        foreach (var text in _texts)
        {
            if (string.Equals(text.Key, key, StringComparison.Ordinal) && !string.IsNullOrEmpty(text.LocalizedText))
            {
                return text.LocalizedText;
            }
        }
        return null;
    }
}
