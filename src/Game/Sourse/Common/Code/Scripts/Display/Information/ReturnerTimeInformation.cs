namespace Tarnveld;

/// <summary>The panel's time block: the course's total play time and this visit's.</summary>
public sealed class ReturnerTimeInformation : ReturnerInformation
{
    private readonly Stopwatch _stopwatch;
    private readonly InformationTexts? _texts;

    /// <param name="texts">The panel's texts in the current language; a key with no text shows as the key.</param>
    public ReturnerTimeInformation(Stopwatch stopwatch, InformationTexts? texts)
    {
        _stopwatch = stopwatch ?? throw new ArgumentNullException(nameof(stopwatch));
        _texts = texts;
    }

    /// <summary>Hours, minutes and seconds in the language's own form, with whole hours, so a total past a day still reads right.</summary>
    public static string ConvertTimeToString(int seconds, InformationTexts? texts)
    {
        var time = TimeSpan.FromSeconds(Math.Max(0, seconds));
        return InformationTexts.Format(texts, InformationTexts.TimeFormat, (int)time.TotalHours, time.Minutes, time.Seconds);
    }

    public override string GiveInfomraiton() =>
        InformationTexts.Format(_texts, InformationTexts.TimeTotal, ConvertTimeToString(_stopwatch.AllTime(), _texts))
        + "\n" + InformationTexts.Format(_texts, InformationTexts.TimeRun, ConvertTimeToString(_stopwatch.CurrentTime, _texts));
}
