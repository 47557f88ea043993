namespace Tarnveld.Sourse;

/// <summary>The three kinds of interstitial request.</summary>
internal enum AdRequest
{
    WithDelay,
    Delayed,
    Immediate,
}
