namespace Cindervale.Platform.Ads;

/// <summary>
/// Draws a full-window ad overlay. The overlay decides everything; the view only shows what it is told and
/// passes the player's close and click on to <see cref="AdOverlay.Close"/> and <see cref="AdOverlay.Click"/>.
/// </summary>
public interface IAdOverlayView
{
    void Show(string title);

    /// <summary>Whole seconds until the close button appears; 0 means it is there.</summary>
    void ShowCountdown(int secondsLeft);

    void ShowCloseButton();

    void Hide();
}
