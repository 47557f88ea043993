using System.Collections;
using System.Globalization;
using Cindervale.Engine.Core;
using Cindervale.Engine.Routines;
using Cindervale.Platform.RichText;
using Tarnveld.View;

namespace Tarnveld.Sourse;

/// <summary>
/// The countdown before a delayed interstitial: after a short pause an overlay counts the remaining
/// seconds down in the current language, then hides and lets the ad be shown.
/// </summary>
public sealed class AdsShowerView : Component
{
    private static readonly WaitForSeconds OneSecond = new(1f);

    private GameObject? _canvas;
    private float _startDelay = 1.5f;
    private int _delay = 3;
    private RichTextLabel? _remainView;
    private DisplayLocalizedString? _displayLocalizedString;

    /// <summary>Set in the scene: the overlay, shown only while counting.</summary>
    public GameObject? Canvas
    {
        get => _canvas;
        set => _canvas = value;
    }

    /// <summary>Seconds of game time before the overlay shows; 0 or more.</summary>
    public float StartDelay
    {
        get => _startDelay;
        set => _startDelay = Math.Max(0f, value);
    }

    /// <summary>Whole seconds counted down; 1 or more.</summary>
    public int CountSeconds
    {
        get => _delay;
        set => _delay = Math.Max(1, value);
    }

    /// <summary>Set in the scene: the label that shows the remaining seconds.</summary>
    public RichTextLabel? RemainView
    {
        get => _remainView;
        set => _remainView = value;
    }

    /// <summary>Set in the scene: holds the localized pattern, with "{0}" for the seconds.</summary>
    public DisplayLocalizedString? DisplayLocalizedString
    {
        get => _displayLocalizedString;
        set => _displayLocalizedString = value;
    }

    /// <summary>The countdown; run it on this view. <paramref name="completed"/> runs once when it ends.</summary>
    public IEnumerator ViewingDelay(Action? completed)
    {
        yield return new WaitForSeconds(_startDelay);
        var remaining = _delay;
        _canvas?.SetActive(true);
        while (remaining > 0)
        {
            if (_remainView is not null)
            {
                _remainView.Text = Format(remaining);
            }
            yield return OneSecond;
            remaining--;
        }
        _canvas?.SetActive(false);
        completed?.Invoke();
    }

    protected override void Start() => _canvas?.SetActive(false);

    /// <summary>The pattern with the seconds in it; a missing or broken pattern shows the number alone, so the countdown still ends.</summary>
    private string Format(int seconds)
    {
        var number = seconds.ToString(CultureInfo.InvariantCulture);
        var pattern = _displayLocalizedString?.LocalizedText;
        if (string.IsNullOrEmpty(pattern))
        {
            return number;
        }
        try
        {
            return string.Format(CultureInfo.InvariantCulture, pattern, seconds);
        }
        catch (FormatException)
        {
            Log.Warning($"AdsShowerView : ViewingDelay : the countdown text \"{pattern}\" is not a valid format text; showing the number alone. Write the seconds as {{0}} in its texts.");
            return number;
        }
    }
}
