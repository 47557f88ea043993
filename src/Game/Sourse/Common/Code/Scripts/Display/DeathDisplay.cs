/*
 * Writes the counter's death count for the current run into a label, once at start and again on
 * each count event while enabled. Both routes end in UpdateDisplay, which leaves the label alone
 * when the number is unchanged.
 */
using System.Globalization;
using Cindervale.Platform.RichText;

namespace Tarnveld;

/// <summary>Shows the deaths of the current run, refreshed on every count update of the death counter.</summary>
public sealed class DeathDisplay : Display
{
    /// <summary>
    /// One stored delegate serves both subscribing and unsubscribing, so enabling again allocates
    /// nothing new.
    /// </summary>
    private readonly Action _updateDisplay;
    private DeathCounter? _deathCounter;
    private RichTextLabel? _text;
    /// <summary>
    /// Starts at -1 so that a first count of 0 still differs and gets written.
    /// </summary>
    private int _shownCount = -1;

    public DeathDisplay()
    {
        _updateDisplay = UpdateDisplay;
    }

    /// <summary>Set in the scene.</summary>
    public DeathCounter? DeathCounter
    {
        get => _deathCounter;
        set => _deathCounter = value;
    }

    /// <summary>Set in the scene.</summary>
    public RichTextLabel? Text
    {
        get => _text;
        set => _text = value;
    }

    public override void UpdateDisplay()
    {
        // Returns before _shownCount changes, so a label assigned later still receives the count
        // on the next update.
        if (_deathCounter is null || _text is null)
        {
            return;
        }
        var count = _deathCounter.GetCurrentDeathCount();
        if (count == _shownCount)
        {
            return;
        }
        _shownCount = count;
        _text.Text = count.ToString(CultureInfo.InvariantCulture);
    }

    protected override void OnEnable()
    {
        if (_deathCounter is not null)
        {
            _deathCounter.OnCountUpdate += _updateDisplay;
        }
    }

    protected override void OnDisable()
    {
        if (_deathCounter is not null)
        {
            _deathCounter.OnCountUpdate -= _updateDisplay;
        }
    }

    protected override void Start() => UpdateDisplay();
}
