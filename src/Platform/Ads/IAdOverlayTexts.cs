namespace Cindervale.Platform.Ads;

/// <summary>The words an ad overlay shows, in the player's language; asked each time the overlay shows them.</summary>
public interface IAdOverlayTexts
{
    string Title { get; }

    /// <summary>The line under the title while the close button waits, for 1 or more whole seconds.</summary>
    string CloseIn(int secondsLeft);
}
