using Cindervale.Platform.Ads;

namespace Cindervale.Platform.Tests.Ads;

/// <summary>An overlay view that writes down what it was told to show.</summary>
public sealed class RecordingOverlayView : IAdOverlayView
{
    public List<string> Calls { get; } = new();

    public void Show(string title) => Calls.Add("show " + title);

    public void ShowCountdown(int secondsLeft) => Calls.Add(secondsLeft.ToString(System.Globalization.CultureInfo.InvariantCulture));

    public void ShowCloseButton() => Calls.Add("close button");

    public void Hide() => Calls.Add("hide");
}
