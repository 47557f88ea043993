using System.Globalization;

namespace Tarnveld;

/// <summary>The panel's time block: the course's total play time and this visit's.</summary>
public sealed class ReturnerTimeInformation : ReturnerInformation
{
    private readonly Stopwatch _stopwatch;

    public ReturnerTimeInformation(Stopwatch stopwatch)
    {
        _stopwatch = stopwatch ?? throw new ArgumentNullException(nameof(stopwatch));
    }

    /// <summary>"h ч; m мин; s сек" with whole hours, so a total past a day still reads right.</summary>
    public static string ConvertTimeToString(int seconds)
    {
        var time = TimeSpan.FromSeconds(Math.Max(0, seconds));
        return string.Format(CultureInfo.InvariantCulture, "{0} ч; {1} мин; {2} сек", (int)time.TotalHours, time.Minutes, time.Seconds);
    }

    public override string GiveInfomraiton() =>
        "Время проведенное на уровне всего: " + ConvertTimeToString(_stopwatch.AllTime())
        + "\nВремя текущего забега: " + ConvertTimeToString(_stopwatch.CurrentTime);
}
