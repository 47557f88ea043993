using System.Globalization;
using Cindervale.Engine.Core;
using Cindervale.Platform.StandIns;

namespace Cindervale.Platform.Ads;

/// <summary>
/// The ad-mediation stand-in. After initialising it loads an interstitial a few seconds later, and again
/// a few seconds after each one closes; a shown interstitial is a full-window overlay with a countdown and
/// a close button. Game time keeps running while it shows. Every event comes on the main thread.
/// </summary>
public sealed class AdsManager
{
    public const string SdkName = "LocalAds SDK";

    public const string ShortName = "LocalAds";

    /// <summary>Load error code: the interstitial kind was switched off while an ad was loading.</summary>
    public const int ErrorInterstitialSwitchedOff = 1;

    internal const double InitializeSeconds = 0.1;
    internal const double LoadSeconds = 3;
    internal const int CountdownSeconds = 5;

    private static readonly AdMetadata Metadata = new("interstitial-local", ShortName);

    private readonly World _world;
    private readonly Action<AdsInitialization>? _initializedListener;
    private readonly bool[] _enabled = new bool[3];
    private readonly AdOverlay _overlay;
    private bool _initialized;
    private bool _loading;
    private bool _loaded;

    internal AdsManager(World world, Action<AdsInitialization>? initialized)
    {
        _world = world;
        _initializedListener = initialized;
        _overlay = new AdOverlay(world, "Interstitial", CountdownSeconds);
        _overlay.Clicked += () => InterstitialClicked?.Invoke();
        StandInClock.For(world).After(InitializeSeconds, Initialize);
    }

    public event Action? InterstitialLoaded;

    /// <summary>Carries the error code; <see cref="GetErrorMessage"/> gives its text.</summary>
    public event Action<int>? InterstitialFailedToLoad;

    public event Action<AdMetadata>? InterstitialImpression;

    /// <summary>Carries the error text.</summary>
    public event Action<string>? InterstitialFailedToShow;

    public event Action? InterstitialClicked;

    public event Action? InterstitialClosed;

    internal AdOverlay Overlay => _overlay;

    /// <summary>The manager's message for a load error code.</summary>
    public static string GetErrorMessage(int errorCode) => errorCode switch
    {
        ErrorInterstitialSwitchedOff => "Interstitial ads are switched off.",
        _ => $"Unknown ad error code {errorCode}.",
    };

    public void SetEnabled(AdKind kind, bool enabled)
    {
        if ((uint)kind >= (uint)_enabled.Length)
        {
            throw new ArgumentOutOfRangeException(nameof(kind), kind, "Ad kind must be Banner, Interstitial or Rewarded.");
        }
        _enabled[(int)kind] = enabled;
        if (kind == AdKind.Interstitial && enabled)
        {
            LoadLater();
        }
    }

    public bool IsEnabled(AdKind kind) => (uint)kind < (uint)_enabled.Length && _enabled[(int)kind];

    /// <summary>True while an interstitial is loaded, switched on and not showing.</summary>
    public bool IsInterstitialReady() => _loaded && IsEnabled(AdKind.Interstitial) && !_overlay.IsOpen;

    /// <summary>Shows the loaded interstitial; with none ready the manager reports a failure to show instead.</summary>
    public void ShowInterstitial()
    {
        if (!IsInterstitialReady())
        {
            var reason = _overlay.IsOpen ? "an interstitial is already showing" : "no interstitial is loaded";
            InterstitialFailedToShow?.Invoke($"{ShortName}: cannot show an interstitial, {reason}.");
            return;
        }
        _loaded = false;
        InterstitialImpression?.Invoke(Metadata);
        _overlay.Open(OnClosed);
    }

    private void Initialize()
    {
        _initialized = true;
        _initializedListener?.Invoke(new AdsInitialization(string.Empty, RegionInfo.CurrentRegion.TwoLetterISORegionName));
        LoadLater();
    }

    private void LoadLater()
    {
        if (!_initialized || _loading || _loaded || _overlay.IsOpen || !IsEnabled(AdKind.Interstitial))
        {
            return;
        }
        _loading = true;
        StandInClock.For(_world).After(LoadSeconds, FinishLoad);
    }

    private void FinishLoad()
    {
        _loading = false;
        if (!IsEnabled(AdKind.Interstitial))
        {
            InterstitialFailedToLoad?.Invoke(ErrorInterstitialSwitchedOff);
            return;
        }
        _loaded = true;
        InterstitialLoaded?.Invoke();
    }

    private void OnClosed()
    {
        InterstitialClosed?.Invoke();
        LoadLater();
    }
}
