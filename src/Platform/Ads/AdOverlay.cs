using Cindervale.Engine.Core;
using Cindervale.Platform.StandIns;

namespace Cindervale.Platform.Ads;

/// <summary>
/// A stand-in ad shown over the whole window: a countdown in real seconds, then a close button.
/// It never touches the time scale or the audio; whoever opens it decides that.
/// </summary>
public sealed class AdOverlay
{
    private readonly World _world;
    private readonly Action _tick;
    private IAdOverlayView? _view;
    private bool _viewMade;
    private Action? _closed;

    internal AdOverlay(World world, string title, int countdownSeconds)
    {
        if (countdownSeconds < 0)
        {
            throw new ArgumentOutOfRangeException(nameof(countdownSeconds), countdownSeconds, "An ad countdown is 0 or more whole seconds.");
        }
        _world = world;
        Title = title;
        CountdownSeconds = countdownSeconds;
        _tick = Tick;
    }

    /// <summary>Raised when the player clicks the ad itself while it is open.</summary>
    public event Action? Clicked;

    /// <summary>The kind of ad; shown as the title only until the game hands in its own words (<see cref="AdOverlayTexts"/>).</summary>
    public string Title { get; }

    internal World World => _world;

    public int CountdownSeconds { get; }

    public bool IsOpen { get; private set; }

    /// <summary>Whole seconds until the ad can be closed; 0 once the close button is shown.</summary>
    public int SecondsLeft { get; private set; }

    public bool CanClose => IsOpen && SecondsLeft == 0;

    /// <summary>The close button: closes the ad once its countdown is over, and does nothing before.</summary>
    public void Close()
    {
        if (!CanClose)
        {
            return;
        }
        IsOpen = false;
        _view?.Hide();
        var closed = _closed;
        _closed = null;
        closed?.Invoke();
    }

    public void Click()
    {
        if (IsOpen)
        {
            Clicked?.Invoke();
        }
    }

    /// <summary>Shows the ad; <paramref name="closed"/> runs when it closes.</summary>
    internal void Open(Action closed)
    {
        if (IsOpen)
        {
            throw new InvalidOperationException($"The ad overlay \"{Title}\" is already open; wait for it to close.");
        }
        if (!_viewMade)
        {
            _view = AdOverlayViews.Create(_world, this);
            _viewMade = true;
        }
        IsOpen = true;
        SecondsLeft = CountdownSeconds;
        _closed = closed;
        _view?.Show(AdOverlayTexts.Title(_world, this));
        _view?.ShowCountdown(SecondsLeft);
        if (SecondsLeft > 0)
        {
            StandInClock.For(_world).After(1d, _tick);
        }
        else
        {
            CountdownOver();
        }
    }

    private void Tick()
    {
        SecondsLeft--;
        _view?.ShowCountdown(SecondsLeft);
        if (SecondsLeft > 0)
        {
            StandInClock.For(_world).After(1d, _tick);
        }
        else
        {
            CountdownOver();
        }
    }

    private void CountdownOver()
    {
        if (_view is null)
        {
            Close();
            return;
        }
        _view.ShowCloseButton();
    }
}
