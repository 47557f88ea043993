namespace Cindervale.Platform.Ads;

/// <summary>The kinds of ad the manager can serve, each switched on or off on its own.</summary>
public enum AdKind
{
    Banner = 0,
    Interstitial = 1,
    Rewarded = 2,
}
